using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

/// <summary>Introduces a club that the player did not own: its head grows out of a glow, and its name and story rise into place.</summary>
public sealed partial class RewardOpenerNewCardPanel : View
{
    const float FadeSeconds = 0.25f,
        RiseSeconds = 0.8f,
        RiseHeight = 25,
        FirstTextAt = 3.45f,
        textDelay = 0.5f;
    const float LoweredScale = 0.8f;

    /// <summary>One-shot: the player has tapped the panel away.</summary>
    public readonly Signal OnNewCardHideAnimStart = new();

    /// <summary>One-shot: everything is in place, by time or by a skip.</summary>
    public readonly Signal OnShowAnimFinished = new();

    Tween? animSeq,
        glowSeq,
        glowParentSeq;

    public bool IsActive => screen.Node.ActiveInHierarchy;

    Widget[] Lines => [nameText, brandIcon, infoText];

    public Vector3 GetCardPosition() => cardPos.WorldPosition;

    public Vector3 GetCenterCardPosition() => centerCardPos.WorldPosition;

    public void Init(string itemId)
    {
        Clear();
        var card = InventoryScreenManager.I.GetCard(itemId)!;
        var ramp = Palette.Of(card.cardRarity);
        // Our club pictures are drawn centred on their heads, so every class sits on the glow's centre without an
        // offset of its own.
        clubHeadIcon.Sprite = card.ItemSprite;
        brandIcon.Sprite = UIAssetsManager.I.GetBrandLogo(card.brand, isBlack: false);
        titleText.Text = card.CardName;
        rarityText.Text = GameGlobals.GetItemClassWithRarityString(card.itemClass, card.cardRarity);
        rarityText.Color = RarityTextColor(card.cardRarity);
        infoText.Text = GameGlobals.GetCardDescreption(card.brand, card.itemClass);
        (glow1.Color, newCardPS.Colors) = (ramp.Top, [Color.White, ramp.Top, Palette.CoinText]);
        screen.Visible = true;
    }

    /// <summary>The four rarities of the bags have their colours; any other name is white.</summary>
    internal static Color RarityTextColor(CardRarity rarity) =>
        rarity is >= CardRarity.common and <= CardRarity.legendary ? Palette.Of(rarity).Top : Color.White;

    public void StartShowAnimation()
    {
        animSeq?.Kill();
        AM.i.PlaySound(REWARD_OPENING_CARD.NEW_CARD_IN);
        var show = Tween
            .Sequence(this)
            .Append(backdrop.TweenAlpha(1f, 0.7f))
            .Insert(0f, newCardText.TweenAnchoredY(TitleY, 0.7f).SetEase(Ease.InQuart))
            .Insert(0.2f, newCardText.TweenAlpha(1f, 0.5f).SetEase(Ease.InQuart))
            .Insert(0.7f, newCardText.Node.TweenScale(1.05f, 0.2f).SetEase(Ease.OutBack))
            .Insert(0.9f, newCardText.Node.TweenScale(1f, 0.1f).SetEase(Ease.InCubic))
            .InsertCallback(1.2f, Celebrate)
            .Insert(1.25f, clubHeadIcon.TweenAlpha(1f, 0.5f).SetEase(Ease.OutQuad))
            .Join(clubHeadIcon.Node.TweenScale(1f, 0.6f).SetEase(Ease.OutBack))
            .Insert(2.55f, showpiece.TweenAnchoredY(LoweredY, 0.9f).SetEase(Ease.OutQuart))
            .Join(showpiece.Node.TweenScale(LoweredScale, 0.9f).SetEase(Ease.OutQuart))
            // The kit's stage panel is see-through already: at full opacity it reads as the faint band behind the
            // words, which a third of its opacity would lose against the rays.
            .Insert(2.95f, panelBg.Node.TweenScaleY(1f, RiseSeconds).SetEase(Ease.OutQuart))
            .Join(panelBg.TweenAlpha(1f, RiseSeconds).SetEase(Ease.OutQuart));
        foreach (var (i, line) in Lines.Index())
            show.Insert(FirstTextAt + i * textDelay, line.TweenAnchoredY(0f, RiseSeconds).SetEase(Ease.OutQuart))
                .Join(line.TweenAlpha(1f, RiseSeconds).SetEase(Ease.OutQuart));
        animSeq = show.AppendInterval(0.5f)
            .Append(btnText.TweenAlpha(1f, RiseSeconds).SetEase(Ease.OutQuart))
            .OnComplete(WaitForTap);
    }

    public void StartGlowAnimation()
    {
        glowParentSeq?.Kill();
        glowParentSeq = Tween
            .Sequence(this)
            .Append(glowParentRT.Node.TweenScale(1f, 0.25f).SetEase(Ease.OutQuart))
            .Join(glowParentRT.TweenAlpha(1f, 0.25f).SetEase(Ease.OutQuart))
            .Append(glowParentRT.Node.TweenScale(0.45f, 0.4f).SetEase(Ease.InQuart))
            .Join(glowParentRT.TweenAlpha(0.6f, 0.4f).SetEase(Ease.InQuart))
            .Append(glowParentRT.Node.TweenScale(1f, 0.6f).SetEase(Ease.OutQuart))
            .Join(glowParentRT.TweenAlpha(1f, 0.45f).SetEase(Ease.OutQuart));
        glowSeq?.Kill();
        glowSeq = glow1.Scaled(1f).Node.TweenScale(1.3f, 2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    public void SkipShowAnimation()
    {
        if (animSeq is null)
            StartShowAnimation();
        if (glowSeq is not { IsActive: true })
            StartGlowAnimation();
        glowParentSeq?.Kill(complete: true);
        animSeq?.Kill(complete: true);
        AM.i.StopUIAudioSource();
    }

    public void SkipHideAnimation() => Clear();

    /// <summary>Stops everything, and hides the panel in its start look.</summary>
    public void Clear()
    {
        StopTweens();
        animSeq = null;
        OnShowAnimFinished.Clear();
        OnNewCardHideAnimStart.Clear();
        screenBtn.Visible = screen.Visible = false;
        screen.Alpha = 1f;
        backdrop.Alpha = btnText.Alpha = 0f;
        panelBg.Faded(0f).Node.LocalScale = new(1f, 0f, 1f);
        newCardText.Faded(0f).Scaled(1f).AnchoredY = TitleY - 2 * newCardText.Height;
        showpiece.Scaled(1f).AnchoredY = CentreY;
        glowParentRT.Faded(0f).Scaled(0f);
        clubHeadIcon.Faded(0f).Scaled(0f);
        foreach (var line in Lines)
            line.Faded(0f).AnchoredY = -RiseHeight;
    }

    void Celebrate()
    {
        newCardPS.Play();
        confetti.Play();
        AM.i.PlaySound(REWARD_OPENING_CARD.SPLASH_SPARKLE);
    }

    void WaitForTap()
    {
        screenBtn.Visible = true;
        OnShowAnimFinished.RaiseAndClear();
    }

    void Hide()
    {
        screenBtn.Visible = false;
        StopTweens();
        animSeq = screen.TweenAlpha(0f, FadeSeconds).OnComplete(Clear);
        OnNewCardHideAnimStart.RaiseAndClear();
    }

    void StopTweens()
    {
        animSeq?.Kill();
        glowSeq?.Kill();
        glowParentSeq?.Kill();
    }
}
