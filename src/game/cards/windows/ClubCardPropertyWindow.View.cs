/*
 * Builds the window and gives the upgrade panel SetWindow and the face's position, which is read
 * only when asked for.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

public sealed partial class ClubCardPropertyWindow
{
    ClubUpgradePanel upgradeContent = null!;
    Label kindText = null!;

    protected override Widget BuildView() =>
        window = PropertyWindow(
            face,
            out kindText,
            upgradeContent = new(SetWindow, () => face.WorldPosition),
            propertyBars.Stretch()
        );
}
