/*
 * Draws a slot as stacked layers and animates its bag. ShowState resets the picture, lets Dress
 * colour the slot for its state, and then plays either the unlock or the idle hop. A newly won bag
 * is hidden by InitNewLootboxAnimation and dropped in later by StartNewLootboxAnimation. The
 * longer animations are chained from Flash and Hop and kept in bagSeq, which is killed before a
 * new state or drop is shown.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

public sealed partial class LootBoxSlotUIObject
{
    /// <summary>Slots in the menu's row, and the height over the width of a slot's design.</summary>
    public const int Slots = 4;
    /// <summary>
    /// 284 / 236, about 1.2, so a slot is a little taller than wide.
    /// </summary>
    public const float DesignAspect = SlotHeight / SlotWidth;

    const float SlotWidth = 236,
        SlotHeight = 284,
        FooterHeight = 76;
    /// <summary>
    /// The bag rests at 72 above the slot's bottom and peaks at 72 + 25 = 97 in a hop.
    /// </summary>
    const float BagRestY = 72,
        HopHeight = 25;

    /// <summary>The bag's picture while it waits or unlocks, and the larger one of a bag that is ready.</summary>
    static readonly Vector2 BagSize = new(200, 210),
        ReadyBagSize = new(233, 245);

    Image bagImg = null!,
        backgroundImg = null!,
        footer = null!,
        halo = null!;
    Widget emptyPanel = null!,
        lootboxPanel = null!,
        timerLayer = null!,
        glowImg = null!,
        glowPS = null!;
    UIShine verticalShinePS = null!;
    /// <summary>
    /// Shared by the timer, which displays it, and Dress, which starts and stops it.
    /// </summary>
    readonly AnimatedUIClock clock = new(38);
    Labelled timer = null!;
    Label openNowUnlockText = null!,
        openText = null!;
    UIButton adBtn = null!;
    Tween? bagSeq;

    public Widget contentHolder { get; private set; } = null!;
    public Button windowBtn { get; private set; } = null!;

    /// <summary>Hides a bag that was just won, until <see cref="StartNewLootboxAnimation"/> drops it in.</summary>
    public void InitNewLootboxAnimation()
    {
        // Puts the bag about 189 above its resting place, at scale 0, ready for the drop.
        bagImg.Scaled(0f).AnchoredY = BagRestY + SlotHeight / 1.5f;
        ShowFilled(false);
    }

    public void StartNewLootboxAnimation()
    {
        bagSeq?.Kill();
        // The fall waits 0.3 s and takes 0.4 s, so it lands as the 0.7 s scaling ends.
        var drop = Tween
            .Sequence(this)
            .Append(bagImg.Node.TweenScale(1f, 0.7f).SetEase(Ease.OutBack))
            .Join(bagImg.TweenAnchoredY(BagRestY, 0.4f).SetEase(Ease.InQuart).SetDelay(0.3f));
        // The empty panel is swapped for the filled one at the flash's peak, which masks the
        // change.
        bagSeq = Hop(Flash(drop, () => ShowFilled(true)), 0.15f);
    }

    /// <summary>
    /// Later children lie over earlier ones: the window button covers the pictures and takes the
    /// taps, and the advert button above it passes its own tap on to the same button.
    /// </summary>
    protected override Widget BuildView() =>
        contentHolder = Ui.Stack(
                emptyPanel = Ui.Image(
                        Skin.EmptySlot,
                        Ui.Image(UIAssetsManager.I.GetLootBoxIcon(LootBox.standard, shadow: false))
                            .Tint(Palette.Mint)
                            .Configure(ghost => ghost.Greyscale = true)
                            .Faded(0.25f)
                            .At(Anchor.Top, 0, -34)
                            .Size(160),
                        Kit.Caption(LocalizationKeys.LootBoxEmptySlot, TextSize.Small)
                            .Faded(0.6f)
                            .At(Anchor.Bottom, 0, Space.Medium)
                            .FillX(Space.Medium)
                            .Height(56)
                    )
                    .Fill(),
                lootboxPanel = Ui.Layer(
                    halo = Ui.Sprite("fx/glow").Fit(ImageFit.Stretch).Tint(Palette.Legendary.Top).Fill(-110),
                    backgroundImg = Ui.Image().Fill(),
                    Ui.Layer(footer = Ui.Solid(Palette.Ink).At(Anchor.Bottom).FillX().Height(FooterHeight))
                        .Fill(Brush.Outline)
                        .Clipped(26),
                    verticalShinePS = new UIShine(),
                    openNowUnlockText = Kit.Label(null, TextSize.Small)
                        .At(Anchor.Bottom, 0, 6)
                        .FillX(12)
                        .Height(FooterHeight - 4),
                    openText = Kit.Headline(LocalizationKeys.Open, TextSize.Heading)
                        .Caps()
                        .OneLine()
                        .At(Anchor.Bottom, 0, 6)
                        .FillX(Space.Small)
                        .Height(FooterHeight)
                ),
                bagImg = Ui.Image().At(Anchor.Bottom, 4, BagRestY).Size(BagSize.X, BagSize.Y).Named("BagPicture"),
                // Over the bag, whose clubs reach up to it where the row is short.
                timerLayer = Ui.Layer(timer = Kit.Timer(TextSize.Small, clock).At(Anchor.Top, 0, 20)),
                glowPS = Kit.Sparkles(3),
                glowImg = Ui.Rounded(Color.White, 28).Fill().Faded(0f),
                windowBtn = Ui.Button(null).Fill(),
                adBtn = Kit.Pressable(() => windowBtn.Clicked.Raise(), Kit.Icon("ad", 60))
                    .At(Anchor.Right, -8, 14)
                    .Named("BagAdvert")
                    .Hidden()
            )
            .Size(SlotWidth, SlotHeight);

    /// <summary>
    /// The timer has its own layer above the bag, so it must be switched together with the panel.
    /// </summary>
    void ShowFilled(bool filled) =>
        (lootboxPanel.Visible, timerLayer.Visible, emptyPanel.Visible) = (filled, filled, !filled);

    /// <summary>
    /// The caller must have set lootBox, catalogItem and state first.
    /// </summary>
    void ShowState(bool justUnlocked)
    {
        bagSeq?.Kill();
        ShowFilled(lootBox is not null);
        bagImg.Sprite = lootBox is null ? null : UIAssetsManager.I.GetLootBoxIcon(catalogItem.BagKind);
        // An interrupted animation can leave the bag scaled, enlarged or in mid-air and the glow
        // lit, so these are reset here.
        bagImg.Scaled(1f).Size(BagSize.X, BagSize.Y).AnchoredY = BagRestY;
        glowImg.Alpha = 0f;
        ShowTimeAndPrice();
        // A bag that has just unlocked is still dressed as running, so that PlayUnlock can change
        // its look during the flash.
        Dress(justUnlocked ? LootboxState.Opening : state);
        if (justUnlocked)
            PlayUnlock();
        else if (canOpen)
            StartJumping();
    }

    /// <summary>
    /// Takes the look as an argument because it can lag behind state during the unlock animation.
    /// None and Locked share the common tile.
    /// </summary>
    void Dress(LootboxState look)
    {
        var (isReady, isRunning) = (look == LootboxState.Unlocked, look == LootboxState.Opening);
        backgroundImg.Sprite = Skin.Tile(
            isReady ? CardRarity.legendary
            : isRunning ? CardRarity.rare
            : CardRarity.common
        );
        footer.Color = isReady
            ? Color.Lerp(Palette.Action.Base, Palette.Action.Lip, 0.5f)
            : Palette.Ink.WithAlpha(0.6f);
        timer.Label.Color = isRunning ? Palette.GainText : Color.White;
        timer.Visible = openNowUnlockText.Visible = !isReady;
        halo.Visible = openText.Visible = verticalShinePS.Visible = isReady;
        glowPS.Visible = isReady || isRunning;
        if (isRunning)
            clock.StartAnimation();
        else
            clock.StopAnimation();
    }

    void PlayUnlock()
    {
        var swell = Tween.Sequence(this).Append(bagImg.TweenSize(ReadyBagSize, 0.15f));
        // The idle hop starts only once the unlock has played out, and then replaces this sequence
        // in bagSeq.
        bagSeq = Hop(Flash(swell, () => Dress(LootboxState.Unlocked)), 0.15f).OnComplete(StartJumping);
    }

    void StartJumping()
    {
        // A bag that was already ready skips the swell, and ShowState has just set it to the
        // smaller size.
        bagImg.Size(ReadyBagSize.X, ReadyBagSize.Y);
        verticalShinePS.Shine();
        // The interval gives Hop's first squash a step to join. One round lasts 0.25 + 0.15 + 0.15
        // + 0.25 + 0.25 = 1.05 s and repeats until bagSeq is killed.
        bagSeq = Hop(Tween.Sequence(this).AppendInterval(0.25f), 0.25f).SetLoops(-1).SetDelay(3f);
    }

    /// <summary>The flash over a slot lets the slot show through, so that at its height it is no blank white tile.</summary>
    const float FlashPeak = 0.55f;

    /// <summary>
    /// Brightens for 0.1 s, runs the callback, then fades for 0.25 s. The fade joins the callback,
    /// so both start together.
    /// </summary>
    Sequence Flash(Sequence sequence, Action atBrightest) =>
        sequence
            .Append(glowImg.TweenAlpha(FlashPeak, 0.1f))
            .AppendCallback(atBrightest)
            .Join(glowImg.TweenAlpha(0f, 0.25f));

    /// <summary>
    /// Begins with Join, so the given sequence needs a step already: after Flash the first squash
    /// runs along with the fade. The last steps bring the bag back to scale 1 at BagRestY, which
    /// lets the hop loop without a jump.
    /// </summary>
    Sequence Hop(Sequence sequence, float squashSeconds) =>
        sequence
            .Join(Squash(0.1f, squashSeconds))
            .Append(Squash(-0.1f, 0.15f))
            .Join(bagImg.TweenAnchoredY(BagRestY + HopHeight, 0.15f).SetEase(Ease.OutQuart))
            .Append(Squash(0f, 0.15f))
            .Join(bagImg.TweenAnchoredY(BagRestY, 0.15f).SetEase(Ease.InQuart))
            .Append(Squash(0.05f, squashSeconds))
            .Append(Squash(0f, squashSeconds));

    /// <summary>
    /// Widens by as much as it flattens: 0.1 gives a scale of (1.1, 0.9), -0.1 gives (0.9, 1.1),
    /// and 0 is the rest shape.
    /// </summary>
    Tween Squash(float wider, float seconds) =>
        bagImg.Node.TweenScale(new Vector3(1f + wider, 1f - wider, 1f), seconds);
}
