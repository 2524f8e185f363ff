namespace Veltrana.Contracts;

/// <summary>A task's goal and reward.</summary>
public sealed class DailyTaskGameData
{
    public int id;
    public int infoId;
    public int value;
    public string rewardId = "";
    public int amount;
    public int TP;
}
