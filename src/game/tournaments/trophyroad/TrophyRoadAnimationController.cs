/*
 * Animate compares the stored trophy count with the current one and builds a single sequence, in
 * which each band first unlocks its row and then climbs. The sequence ends in Finish, and Skip
 * cuts it short and reaches Finish by itself.
 */
namespace Veltrana.Game.Tournaments;

/// <summary>Replays the climb since the road was last looked at, unlocking each row as the marker reaches it.</summary>
public sealed class TrophyRoadAnimationController(TrophyRoadScreenManager screen, Widget skipBtn)
{
    const string lastSawTrophiesPPKey = "lastSawTrophiesPPKey";
    const float UnlockDelay = 0.2f;

    Sequence? animSeq;

    public bool IsPlaying => animSeq is { IsPlaying: true };

    /// <summary>
    /// Animate reads this number but does not store a new one, so the same climb replays until this
    /// is called.
    /// </summary>
    public static void RememberSeen(int trophies) => Prefs.SetInt(lastSawTrophiesPPKey, trophies);

    public void Animate(int trophies)
    {
        var lastSawTrophies = Prefs.GetInt(lastSawTrophiesPPKey);
        // Trophies beyond the road's last threshold have nothing left to replay: with a last
        // threshold of 5000, a player last seen at 5000 who now has 5200 returns here.
        if (lastSawTrophies >= Math.Min(trophies, PlayFabGameData.trophyRoadData[^1].requiredTrophies[^1]))
            return;
        // The lower end is exclusive and the upper inclusive: going from 100 to 200 replays the
        // rows at 150 and 200, but not the one at 100.
        var reached = screen
            .Rows.Where(row => lastSawTrophies < row.Band.RequiredTrophies && row.Band.RequiredTrophies <= trophies)
            .ToDictionary(row => row.Band, row => row.Cells);
        foreach (var cell in reached.Values.SelectMany(cells => cells))
            cell.SetBeforeAnimation();
        screen.OnTrophyRoadAnimationUpdate(lastSawTrophies);
        skipBtn.Visible = true;

        animSeq = Tween.Sequence(screen).OnComplete(Finish);
        foreach (var band in screen.Bands)
        {
            // A band starts at its row's threshold, so the unlock has to be queued before the
            // climb through that band.
            if (reached.TryGetValue(band, out var cells))
                animSeq.AppendCallback(() => cells.ForEach(cell => cell.PlayUnlockAnimation(UnlockDelay)));
            if (band.GetProgressbarTween(lastSawTrophies, trophies, screen.OnTrophyRoadAnimationUpdate) is { } climb)
                animSeq.Append(climb);
        }
    }

    public void Skip()
    {
        animSeq?.Kill();
        // Covers the cells of every row, including those whose callback had not yet come up.
        foreach (var cell in screen.Rows.SelectMany(row => row.Cells))
            cell.SkipAnimation();
        Finish();
    }

    void Finish()
    {
        skipBtn.Visible = false;
        screen.SetScreenAfterAnimation();
    }
}
