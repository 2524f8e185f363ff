namespace Veltrana.Contracts;

/// <summary>The keys of the barrier flags that each player keeps in a match room.</summary>
public static class PhotonProps
{
    public const string PlayerLoadedData = "pld";
    public const string PlayerLoadedScene = "pls";
    public const string PlayerInitializingX = "pix";
    public const string PlayerInitializedGame = "pig";
    public const string PlayerReadyOnPreShoot = "pps";
    public const string PlayerFinishedShot = "pfs";
    public const string PlayerReadyToShootout = "prs";
    public const string PlayerWantsRematch = "pwr";
}
