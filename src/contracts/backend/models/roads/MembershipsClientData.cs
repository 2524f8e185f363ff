/*
 * Keeps the current brand and time left apart from the renewal's own brand, time left and start
 * date.
 */
namespace Veltrana.Contracts;

/// <summary>The player's membership and its renewal.</summary>
public sealed class MembershipsClientData
{
    public GameGlobals.Brand brand;
    public int timeLeft;
    public int gamesPlayed;
    public bool showTutorial;
    public bool canRenew;
    public GameGlobals.Brand renewBrand;
    public int renewTimeLeft;
    public int renewStartedDate;
}
