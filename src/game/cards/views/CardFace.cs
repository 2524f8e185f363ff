/*
 * Draws a card's state onto a CardFrame without keeping the card, so a change shows only after
 * another Show or ShowProgress. Show fills what all cards share and then branches to ShowClub or
 * ShowStock. Club progress goes through ShowProgress, which the upgrade scene also calls directly
 * with numbers of its own. That method also starts or stops the one routine that moves the arrow
 * and the glow.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>Draws any card's state on the kit's card frame, at any size.</summary>
public sealed partial class CardFace : Widget
{
    const float HopSeconds = 1.4f,
        SweepSeconds = 0.8f;

    // All arrows follow the one clock, so that they hop in step.
    static readonly Curve Hop = Curve.Linear((0.2f, 0f), (0.4f, 10f), (0.6f, 10f), (0.8f, 0f));
    /// <summary>
    /// Widens the arrow by a fifth as it leaves the ground at 0.2 and stretches it by as much at
    /// 0.4, when Hop reaches its height.
    /// </summary>
    static readonly Curve Squash = Curve.Linear((0f, 0f), (0.2f, 0.2f), (0.4f, -0.2f), (0.6f, 0f));

    readonly Label unlocksAtText = Kit.Label(null, TextSize.Small)
        .At(Anchor.Bottom, 0, 16)
        .FillX(Space.Medium)
        .Height(76);
    readonly Image glowImg = Kit.Glow(84, Color.White).At(Anchor.Left).Pivot(Anchor.Center);
    readonly float arrowRestY;
    Routine? arrowLoop;

    public CardFrame Frame { get; }

    public void Show(CardUIObject card, bool countWithUnit = false)
    {
        // Set before the club's progress is drawn, because ShowProgress picks the maxed sprites by
        // the frame's rarity.
        Frame.Rarity = card.cardRarity;
        Frame.SetPicture(card.ItemSprite);
        Frame.BrandMark.Sprite = UIAssetsManager.I.GetSimpleBrandLogo(card.brand);
        Frame.Header.Text = GameGlobals.GetItemClassString(card.itemClass);
        if (card is ClubCardUIObject club)
            ShowClub(club);
        else if (card is ConsumableCardUIObject consumable)
            ShowStock(consumable, countWithUnit);
    }

    /// <summary>A level and the cards gathered for the next; with none needed, the card is at its top.</summary>
    public void ShowProgress(int level, int count, int? needed)
    {
        var assets = UIAssetsManager.I;
        // Comparing with null gives false, so a maxed card never counts as upgradable and its
        // arrow stays still.
        var isUpgradable = count >= needed;
        Frame.Strip.Text = $"{LocalizationManager.GetString(LocalizationKeys.Level).ToUpperInvariant()} {level}";
        Frame.Bar.Label.Text = needed is null
            ? LocalizationManager.GetString(LocalizationKeys.LevelMaxed).ToUpperInvariant()
            : $"{count}/{needed}";
        // The division comes before the ??, so no need gives a full bar. 3 of 4 gives 0.75; 12 of
        // 10 is held at 1, though the label still reads 12/10.
        Frame.Bar.Value = Maths.Clamp01(count / (float?)needed ?? 1f);
        Frame.Bar.FillImage.Sprite = needed is null
            ? assets.GetMaxedProgressBarSprite(Frame.Rarity)
            : assets.GetProgressBarSprite(isUpgradable);
        Frame.Arrow.Sprite = needed is null
            ? assets.GetMaxedCardArrowSprite(Frame.Rarity, isSmall: true)
            : assets.GetCardArrowSprite(isSmall: true, isUpgradable);
        if (isUpgradable)
            StartUpgradeAnimation();
        else
            StopUpgradeAnimation();
    }

    public void StopUpgradeAnimation()
    {
        arrowLoop?.Stop();
        glowImg.Visible = false;
        // Without this the arrow would freeze in the middle of a hop.
        PoseArrow(0f);
    }

    void ShowClub(ClubCardUIObject club)
    {
        // A locked club shows the shade with its text in place of the level and the bar.
        Frame.Strip.Visible = Frame.Bar.Visible = club.isUnlocked;
        Frame.Shade.Visible = !club.isUnlocked;
        // A card of a tour that the player has reached is not waiting for a tour, only for a bag that holds it.
        unlocksAtText.Text =
            club.unlocksAtTour <= PlayFabPlayerData.GetPlayerMaxTour()
                ? LocalizationManager.GetString(LocalizationKeys.FoundInGolfBags)
                : LocalizationManager.Format(LocalizationKeys.UnlocksAtTourXA, club.unlocksAtTour);
        // Cards that no upgrade can use have been paid out in coins.
        ShowProgress(
            club.level,
            club.count - Math.Max(0, club.totalCount - club.maxCardCount),
            club.IsMaxed ? null : club.nextLevelCardCount
        );
    }

    void ShowStock(ConsumableCardUIObject card, bool withUnit)
    {
        // A stock has no level, so the bar serves as a full backing for the count. ShowProgress is
        // not called, and the arrow routine is not started here.
        Frame.Strip.Visible = Frame.Arrow.Visible = false;
        Frame.Bar.Label.FillX(Space.Tiny).Text = card.CountText(withUnit);
        Frame.Bar.Value = 1f;
        Frame.Bar.FillImage.Sprite = UIAssetsManager.I.GetMaxedProgressBarSprite(card.cardRarity);
    }

    void StartUpgradeAnimation()
    {
        glowImg.Visible = true;
        // Starts a routine only if there is none or the last is done, so that drawing the card
        // again does not set two of them on one arrow.
        if (arrowLoop is not { IsDone: false })
            arrowLoop = Routine.Start(HopForEver(), this);
    }

    System.Collections.IEnumerator HopForEver()
    {
        for (; ; )
        {
            // A hidden card is not posed, but its routine runs on. The pose comes from the clock
            // and not from a counter, so the card is in step again as soon as it shows.
            if (Node.ActiveInHierarchy)
                PoseArrow((float)(Time.Now % HopSeconds));
            yield return null;
        }
    }

    void PoseArrow(float seconds)
    {
        // What is added to the width is taken from the height: 0.2 gives a scale of 1.2 by 0.8.
        var wider = Squash.Evaluate(seconds);
        Frame.Arrow.Node.LocalScale = new(1f + wider, 1f - wider, 1f);
        Frame.Arrow.AnchoredY = arrowRestY + Hop.Evaluate(seconds);
        // The glow crosses the bar in the first 0.8 seconds, brightest halfway: at 0.4 swept is
        // 0.5 and alpha 1, while at 0 and from 0.8 on alpha is 0. The card width is used unscaled,
        // because the glow lies inside the scaled frame.
        var swept = Maths.Clamp01(seconds / SweepSeconds);
        (glowImg.AnchoredX, glowImg.Alpha) = (swept * (Space.CardWidth - Space.Huge), 1f - MathF.Abs(2f * swept - 1f));
    }
}
