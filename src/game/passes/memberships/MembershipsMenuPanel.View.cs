/*
 * Builds the membership card as a single pressable, with a background slot behind a column of
 * logo, name, timer, benefits and progress. The fields are assigned while the tree is built, and
 * Set and its helpers write to them later, so the view must exist before they run.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

public sealed partial class MembershipsMenuPanel
{
    PictureSlot bgImg = null!;
    Image logo = null!;
    Label brandName = null!,
        infoText = null!;
    Labelled timerRow = null!;
    ProgressBar progressRow = null!;
    Widget benefitObjects = null!,
        claimRow = null!;

    /// <summary>
    /// The claim row only looks like a button: it has no handler, and a tap on it reaches OnClick
    /// like a tap anywhere else on the card. It takes turns with the text and progress bar above
    /// it.
    /// </summary>
    protected override Widget BuildView() =>
        btn = Kit.Pressable(
                OnClick,
                bgImg = new PictureSlot().Fill(),
                Ui.Column(
                    Space.Tiny,
                    Ui.Stack(logo = Ui.Image().Fill()).Stretch().Flex(),
                    brandName = Kit.Headline(size: TextSize.Body).Caps().OneLine(),
                    timerRow = Kit.Timer(TextSize.Small).Stretch(),
                    benefitObjects = Ui.Column(6),
                    infoText = Kit.Label(size: TextSize.Small).Height(70),
                    progressRow = Kit.Bar(Palette.Gain, 38),
                    claimRow = Ui.Image(
                            Skin.Button(ButtonTone.Confirm),
                            Kit.Headline(LocalizationKeys.Claim, TextSize.Large, TextStyles.Button).OneLine(),
                            Kit.Sparkles(3)
                        )
                        .Pad(Space.Medium, Space.Tiny, Space.Medium, Space.Small)
                        .Height(108)
                        .Stretch()
                )
            )
            .Size(360, 610)
            .Pad(20, 20, 20, Space.Medium)
            .Named("Memberships");
}
