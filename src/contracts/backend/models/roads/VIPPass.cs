namespace Veltrana.Contracts;

/// <summary>The player's pass for the running season.</summary>
public sealed class VIPPass
{
    public int seasonId;
    public bool active;
    public int timeLeft;
    public bool canRenew;
    public bool canClaimRenewReward;
    public int renewTimeLeft;
}
