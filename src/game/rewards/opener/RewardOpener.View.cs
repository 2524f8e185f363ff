/*
 * Builds the widget tree of the reward screen and fills the fields through which the rest of the
 * class drives it. The root starts hidden and blocks what lies behind it; OpenWindow and
 * CloseWindow switch its visibility.
 */
namespace Veltrana.Game.Rewards;

public sealed partial class RewardOpener
{
    /// <summary>In the card holder, from its lower left.</summary>
    static Vector2 SingleCardPlace => new(0.5f, 0.34f);

    /// <summary>
    /// These fields are declared without a real value and are assigned inside BuildView, so nothing
    /// may use them before the view is built.
    /// </summary>
    RewardOpenerBag bag = null!;
    RewardStrip itemListPanel = null!;
    Widget cardsHolder = null!,
        trophyRoadSelectText = null!,
        waitingSpinner = null!;
    UIButton closeButton = null!,
        nextRewardButton = null!,
        revealAllButton = null!;
    /// <summary>
    /// Built without an action; OfferSkip supplies one and HideSkip takes it away.
    /// </summary>
    Button skipBtn = null!;

    /// <summary>
    /// Its visibility is the window's open state, as read by IsActive.
    /// </summary>
    public Widget window { get; private set; } = null!;
    public RewardOpenerNewCardPanel newCardPanel { get; private set; } = null!;

    /// <summary>
    /// Order matters: backgrounds come first, and the card holder follows the new-card panel so
    /// that a card can lie over it. The holder's size is also the area in which GetCardPositions
    /// lays out the rows.
    /// </summary>
    protected override Widget BuildView() =>
        window = Ui.Layer(
                Ui.Solid(Color.White).Configure(wall => wall.Gradient = (Palette.Well, Palette.Teal)).Fill(),
                Ui.Image(RewardArt.Spotlight).Fit(ImageFit.Stretch).Tint(Palette.Mint.WithAlpha(0.3f)).Fill(-160, 0),
                Ui.Image(RewardArt.Green).At(Anchor.Center, 0, -740).Size(780, 220),
                Kit.Sparkles(3),
                bag = new RewardOpenerBag().At(Anchor.Center, 0, -500),
                waitingSpinner = Kit.Spinner().At(Anchor.Center),
                // The strip stands 30 above the foot of a 9:16 screen and 16 in from its right edge.
                itemListPanel = new RewardStrip().At(Anchor.Center, 449, -535).Hidden(),
                trophyRoadSelectText = Kit.Pennant(LocalizationKeys.ChooseOneCard, Palette.Action, twoTails: true)
                    .At(Anchor.Center, 0, 520)
                    .Max(width: 980)
                    .Hidden(),
                newCardPanel = new RewardOpenerNewCardPanel(),
                skipBtn = Kit.SkipButton(null, Anchor.BottomLeft, "SkipReward"),
                cardsHolder = Ui.Stack().At(Anchor.Center, 0, 275).Size(1016, 1080),
                revealAllButton = BottomButton(ButtonTone.Action, LocalizationKeys.RevealAll, RevealAllCards)
                    .Named("RevealAll"),
                nextRewardButton = BottomButton(ButtonTone.Secondary, LocalizationKeys.NextReward, OpenNextReward)
                    .Named("NextReward"),
                closeButton = BottomButton(ButtonTone.Confirm, LocalizationKeys.Collect, CloseWindow)
                    .Named("CloseReward")
            )
            .Blocking()
            .Hidden();

    /// <summary>
    /// The three buttons share one spot, so one must be hidden before another is shown. That is why
    /// OnCardAnimationCompleted refreshes reveal-all before EndPresentation.
    /// </summary>
    static UIButton BottomButton(ButtonTone tone, string key, Action onClick) =>
        Kit.Button(tone, key, onClick).At(Anchor.Center, 0, -860).Width(540).Hidden();
}
