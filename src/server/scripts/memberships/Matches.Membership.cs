/*
 * Gives a match the player's membership state, or null until Memberships.FirstTour is reached.
 */
namespace Veltrana.Server.Scripts;

public static partial class Matches
{
    static partial void FindMembership(ScriptContext c, ref MembershipsClientData? membership) =>
        membership = c.Player.MaxTour >= Memberships.FirstTour ? Memberships.RecordOf(c).State : null;
}
