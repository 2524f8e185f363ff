/*
 * Makes the whole panel one button that claims the bag, with a smaller pressable around the bag
 * picture that opens its details instead. The point icon and its glow are field initialisers, so
 * they already exist when the constructor passes them to the flight animation; claimBtn exists
 * only after BuildView.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

public sealed partial class DailyTasksBagPanel
{
    static readonly Sprite ReadyLook = Skin.Tile(Palette.Legendary, CardRarity.common);

    readonly Label bagNameText = Kit.Label(size: TextSize.Strong).OneLine(),
        collectText = Kit.Headline().OneLine();
    readonly ProgressBar progbar = Kit.Bar(Palette.Gain, 56);
    readonly Image bagImg = Ui.Image().Size(230),
        rays = Kit.Rays(380, Color.White),
        pointIcon = Kit.Icon("task-point", 84),
        pointBlink = Kit.Glow(120, Color.White).Faded(0);
    Button claimBtn = null!;

    protected override Widget BuildView() =>
        claimBtn = Ui.Button(
                ClaimBag,
                Ui.Column(
                        Space.Small,
                        bagNameText,
                        progbar.With(pointIcon.With(pointBlink).At(Anchor.Left).Pivot(Anchor.Center)),
                        collectText.Height(60)
                    )
                    .Fill(left: 64, top: Space.Medium, right: 260, bottom: Space.Small),
                Ui.Layer(rays.At(Anchor.Right, -130).Pivot(Anchor.Center)).Fill(Space.Tiny).Clipped(Space.Medium),
                Kit.Pressable(ShowLootBoxInfo, bagImg)
                    .Named("TaskBagInfo")
                    .At(Anchor.Right, -130, 10)
                    .Pivot(Anchor.Center)
            )
            .Named("TaskBag")
            .Height(236);
}
