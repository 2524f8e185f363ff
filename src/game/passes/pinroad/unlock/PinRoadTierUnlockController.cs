/*
 * Replays the tiers passed since a stored one. Init reads that record, Set then restores the road
 * to it, and Animate shows the overlay for the newest tier before MoveMarker steps through the
 * rows. Both the last step and SkipAnimation end in Finish, which stores the new record, so Set
 * and Animate rely on LastSawTier being read beforehand.
 */
namespace Veltrana.Game.Passes;

/// <summary>Shows the tiers passed since the last visit: the badge, then the marker opening one row after another.</summary>
public sealed partial class PinRoadTierUnlockController : View
{
    const string lastSawPlayerPrefsKey = "pinRoad_lastSawTier";
    const float StepSeconds = 0.6f,
        LastStepSeconds = 1.5f;

    /// <summary>How far into its step a row's rewards open.</summary>
    const float OpeningShare = 0.3f;
    const Ease lastTierMarkerEase = Ease.OutQuart;

    readonly PinRoadTierUnlockOverlay tierUnlockOverlay = new();
    Sequence? animSeq;

    public int LastSawTier { get; private set; }

    static PinRoadScreenManager RoadScreen => PinRoadScreenManager.I;
    /// <summary>
    /// The tier now in play is not passed yet: at tier 6 this is 5.
    /// </summary>
    static int LastPassed => PinRoadScreenManager.Road.tier - 1;
    /// <summary>
    /// The season id keeps a separate record for each season.
    /// </summary>
    static string Key => lastSawPlayerPrefsKey + PlayFabPlayerData.VIPPass.seasonId;

    public void Init() => LastSawTier = Prefs.GetInt(Key);

    /// <summary>Puts the road back as the player last saw it.</summary>
    public void Set()
    {
        animSeq?.Kill();
        RoadScreen.ScrollTo(LastSawTier + 1);
        RoadScreen.TierMarker.PlaceBelow(LastSawTier);
        foreach (var (index, row) in RoadScreen.PinRoadRows.Index())
        {
            row.HideTierUnlockButton();
            if (index > LastSawTier)
                row.LockRewards();
        }
        skipBtn.Visible = true;
    }

    /// <summary>False when there is nothing new to show.</summary>
    public bool Animate()
    {
        if (LastSawTier >= LastPassed)
            return false;
        tierUnlockOverlay.Set(LastPassed);
        tierUnlockOverlay.Animate(MoveMarker);
        return true;
    }

    public void SkipAnimation()
    {
        animSeq?.Kill();
        tierUnlockOverlay.SkipAnimation();
        foreach (var row in RoadScreen.PinRoadRows)
            row.SetClaimedStatus();
        RoadScreen.TierMarker.PlaceBelow(LastPassed);
        RoadScreen.ScrollTo(LastPassed);
        Finish();
    }

    public void OnClose() => SkipAnimation();

    void MoveMarker()
    {
        animSeq = Tween.Sequence(this);
        // With 2 last seen and 5 passed, rows 3, 4 and 5 each get a step; row 3 needs no scroll
        // because Set already scrolled there.
        for (var row = LastSawTier + 1; row <= LastPassed; row++)
            AppendStep(animSeq, row, scrolls: row > LastSawTier + 1);
    }

    void AppendStep(Sequence steps, int row, bool scrolls)
    {
        var isLast = row == LastPassed;
        var (seconds, ease) = isLast ? (LastStepSeconds, lastTierMarkerEase) : (StepSeconds, Ease.Linear);
        // The delay is 0.18 seconds in a normal step and 0.45 in the last.
        steps.AppendCallback(() =>
            RoadScreen.PinRoadRows[row].PlayUnlockAnimation(seconds * OpeningShare, glow: isLast)
        );
        // Queued ahead of the last travel, so the record is saved and the skip button hidden as
        // that move begins, not when it ends.
        if (isLast)
            steps.AppendCallback(Finish);
        steps.Append(RoadScreen.TierMarker.TravelBelow(row, seconds).SetEase(ease));
        if (scrolls)
            steps.Join(RoadScreen.scrollRect.TweenOffset(RoadScreen.OffsetCentring(row), seconds).SetEase(ease));
    }

    void Finish()
    {
        RoadScreen.ShowTierUnlockButton();
        SaveLastSawTier();
        skipBtn.Visible = false;
    }

    /// <summary>
    /// At tier 1 nothing is passed, yet 1 is stored, never 0.
    /// </summary>
    void SaveLastSawTier() => Prefs.SetInt(Key, LastSawTier = Math.Max(LastPassed, 1));
}
