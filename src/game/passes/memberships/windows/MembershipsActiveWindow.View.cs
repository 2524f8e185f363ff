/*
 * Builds the window as a lone MembershipSheet, which the constructor and Set fill.
 */
namespace Veltrana.Game.Passes;

public sealed partial class MembershipsActiveWindow
{
    MembershipSheet sheet = null!;

    protected override Widget BuildView() => sheet = new MembershipSheet().Width(MembershipWindow.SheetWidth);
}
