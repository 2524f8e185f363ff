namespace Veltrana.Contracts;

/// <summary>A season, and the reward for renewing the pass into it.</summary>
public sealed class Season
{
    public int id;
    public string name = "";
    public int days;
    public int seasonNumber;
    public string renewRewardId = "";
    public int renewRewardAmount;
}
