using static Veltrana.Contracts.MatchSettlement;
using static Veltrana.Game.Passes.PinRoadScreenManager;

namespace Veltrana.Game.Passes;

/// <summary>The main page's summary of the pin road, into which the pins of the last match fly.</summary>
public sealed partial class PinRoadMainMenuButton : View
{
    const float duration = 0.2f;
    const float Swell = 1.1f;

    Sequence? animSeq;
    Tween? lockedSeq;

    enum Stage
    {
        Locked,
        Tiers,
        Exchange,
        Completed,
    }

    static int PinsWon => PlayFabPlayerData.LastGamePinRoadPins;
    static int PinsBefore => Math.Max(Road.pins - PinsWon, 0);
    static int ExchangePinsBefore => Math.Clamp(Road.exchangePins - PinsWon, 0, PinsInTier);
    static Stage EndStage => Road.canExchange ? Stage.Exchange : Stage.Completed;

    /// <summary>Without the pass nothing is ever exchanged, so a holder's road alone can be told to have just ended.</summary>
    static bool WasOnTiers => !Road.completed || (IsVip && Road is { exchangePins: 0, collectedCoins: 0 });

    protected override void OnWake()
    {
        LocalizationManager.OnLanguageChange.Add(SayCompleted, this);
        SayCompleted();
    }

    void SayCompleted() =>
        completedText.Text = LocalizationManager.GetString(LocalizationKeys.Completed).Capitalize() + "!";

    public void SetLocked()
    {
        var pins = Road.pins % PinsInTier;
        Draw(Stage.Locked, pins);
        btn.SetAndShow(OnLockedClick);
        rewardImg.Show(SeasonReward.Find(PlayFabGameData.pinRoad.pinRoadSeason.BasicRewards[0])).Forget();
        var ballsToSink = PinsInTier - pins;
        // Pins enough for the first tier before the first tour would otherwise ask for five more balls: the road
        // waits for the tour, and says so.
        if (Road.tier > 0)
            lockedText.Localized(LocalizationKeys.UnlocksAtTourXB, 1);
        else
            lockedText.Localized(
                ballsToSink == 1 ? LocalizationKeys.ToUnlockSinXMoreBall : LocalizationKeys.ToUnlockSinXMoreBalls,
                ballsToSink
            );
    }

    public void SetUnlocked()
    {
        if (Road.completed)
            DrawOpen(EndStage, Road.exchangePins, Road.tier);
        else
            DrawOpen(Stage.Tiers, Road.pins % PinsInTier, Road.tier);
    }

    /// <summary>Draws the road as it was before the last match.</summary>
    public void SetBeforeAnimation()
    {
        if (WasOnTiers)
            DrawOpen(Stage.Tiers, PinsBefore % PinsInTier, PinsBefore / PinsInTier);
        else
            DrawOpen(EndStage, ExchangePinsBefore, Road.tier);
    }

    public void StartAnimation() =>
        PinroadBallAnimationController.StartAnimation(
            PinsWon,
            MainScreenManager.I.playBtn.WorldPosition,
            flagIcon.WorldPosition,
            AnimateBtn
        );

    public void Hide() => Visible = false;

    void Draw(Stage stage, int pins)
    {
        animSeq?.Kill();
        lockedSeq?.Kill();
        (Visible, lockedPanel.Visible, progbarGlow.Opacity) = (true, false, 0);
        tierNumberBg.Scaled(1);
        exchangeCoinsGO.Scaled(1);
        dailyPinsText.Localized(LocalizationKeys.DailyPinsSeasonX, PlayFabGameData.season.seasonNumber);
        ShowStage(stage);
        Fill(pins);
        SetClaim(stage != Stage.Locked && I.CanClaimReward());
        seasonImg.Sprite =
            stage == Stage.Locked ? null : PinRoadAssetsManager.I.GetMainMenuButtonSprite(PlayFabGameData.season.id);
    }

    void DrawOpen(Stage stage, int pins, int tier)
    {
        Draw(stage, pins);
        tierNumberText.Text = $"{tier}";
        btn.SetAndShow(I.Show);
    }

    void ShowStage(Stage stage)
    {
        rewardImg.Visible = lockIcon.Visible = stage == Stage.Locked;
        tierNumberBg.Visible = stage == Stage.Tiers;
        exchangeCoinsGO.Visible = stage == Stage.Exchange;
        completedText.Visible = stage == Stage.Completed;
        progressbar.Visible = stage != Stage.Completed;
    }

    void SetClaim(bool canClaim)
    {
        if (canClaim && !claimPanel.Visible)
            shine.Shine();
        else if (!canClaim)
            shine.Stop();
        (claimPanel.Visible, summary.Visible) = (canClaim, !canClaim);
    }

    void Fill(int pins) => progressbar.Value = Math.Min(1f, (float)pins / PinsInTier);

    void OnLockedClick()
    {
        if (lockedSeq is { IsPlaying: true })
            return;
        (lockedPanel.Visible, lockedPanel.Node.LocalScale, lockedText.Alpha) = (true, Vector3.UnitX + Vector3.UnitZ, 0);
        lockedSeq = Tween
            .Sequence(this)
            .Append(lockedPanel.Node.TweenScaleY(1, 0.25f).SetEase(Ease.OutQuart))
            .Insert(0.1f, lockedText.TweenAlpha(1, 0.15f).SetEase(Ease.OutQuart))
            .AppendInterval(1)
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => lockedPanel.Visible = false);
    }

    void AnimateBtn()
    {
        animSeq = Tween.Sequence(this);
        if (WasOnTiers)
            for (var pins = PinsBefore + 1; pins <= Road.pins; pins++)
                AppendRoadPin(animSeq, pins % PinsInTier);
        else if (Road.canExchange && IsVip)
            for (var pins = ExchangePinsBefore + 1; pins <= Math.Min(ExchangePinsBefore + PinsWon, PinsInTier); pins++)
                AppendSegment(animSeq, pins, glow: 1);
    }

    void AppendRoadPin(Sequence steps, int pins)
    {
        var endsTier = pins == 0 && (Road.completed || PinsBefore / PinsInTier != Road.tier);
        if (endsTier)
            AppendFlourish(steps, Road.completed ? exchangeCoinsGO : tierNumberBg);
        AppendSegment(steps, pins, glow: endsTier ? 0 : 1);
    }

    void AppendSegment(Sequence steps, int pins, float glow) =>
        steps
            .AppendCallback(() => PlaceGlow(Math.Max(0, pins - 1), pins))
            .Append(progbarGlow.TweenOpacity(glow, duration))
            .AppendCallback(() => Fill(pins))
            .Append(progbarGlow.TweenOpacity(0, duration));

    void AppendFlourish(Sequence steps, Widget newBadge) =>
        steps
            .AppendCallback(() => PlaceGlow(0, PinsInTier))
            .Append(progbarGlow.TweenOpacity(1, duration))
            .Join(tierNumberBg.Node.TweenScale(Swell, duration))
            .AppendCallback(() =>
            {
                Fill(0);
                ShowStage(Road.completed ? Stage.Exchange : Stage.Tiers);
                tierNumberText.Text = $"{Road.tier}";
                newBadge.Scaled(Swell);
            })
            .Append(progbarGlow.TweenOpacity(0, duration))
            .Join(newBadge.Node.TweenScale(1, duration));

    void PlaceGlow(float fromPin, float toPin) =>
        (progbarGlow.AnchorMin, progbarGlow.AnchorMax) = (new(fromPin / PinsInTier, 0), new(toPin / PinsInTier, 1));
}
