/*
 * Describes one brand's membership: its entry price and currency, duration, renewal bonus and
 * benefits.
 */
namespace Veltrana.Contracts;

/// <summary>A brand's membership.</summary>
public sealed class MembershipGameData
{
    public GameGlobals.Brand brand;
    public MembershipBenefit[] benefits = [];
    public int entryPrice;
    public string entryVC = "";
    public int duration;
    public int renewBonus;
}
