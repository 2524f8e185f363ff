/*
 * Announces turns, lies, lost shots and scores during a hole. Turn and shot messages share one
 * shotInfoPopup: a Prepare method fills it, ShowPanel fades it in, and the returned tween tells
 * the caller when the reading time is over. That popup then stays until HidePlayerNamePopup or
 * another reset hides it. Shot accuracy, hole score and the not-your-turn notice have elements of
 * their own, which Flash shows and hides again.
 */
using static Veltrana.Game.Core.LocalizationKeys;

namespace Veltrana.Game.Hud;

// The short messages of a hole. Each gives its tween, so that the manager can go on when it is over.
public partial class GameUI
{
    const float BannerSeconds = 2.5f,
        FlashSeconds = 1;

    /// <summary>
    /// One is picked at random for the player's first shot in a tournament.
    /// </summary>
    static readonly string[] _tournamentStartStrings =
    [
        GoodLuck,
        BeAWinner,
        LetsWin,
        HaveAGreatRound,
        EnjoyYourGame,
        SwingEasy,
        GoodShooting,
        GetAGreatScore,
        FairwaysAndGreens,
    ];
    /// <summary>
    /// The position is the number callers pass to ShowPreShootMessage: 0 is ChipInToWin and 3 is
    /// PuttInToDraw. Reordering changes what they get.
    /// </summary>
    static readonly string[] PreShootMessages = [ChipInToWin, PuttInToWin, ChipInToDraw, PuttInToDraw];

    CancellationTokenSource? _showingNotYourTurn;

    string CurrentShotText => ShotText(Golfer.gameShotNo);
    string ParText => $"{Text(Par).Capitalize()} {gm.HolePar}";

    /// <param name="msg">The message that will follow, or -1.</param>
    public Tween ShowPlayerNamePopup(int msg)
    {
        if (X.i.isTournament)
            PrepareTournamentPopup();
        else
            PrepareTurnPopup();
        // The popup stays a little shorter when a message follows, since that message replaces the
        // text in the same popup and adds its own time.
        return shotInfoPopup.ShowPanel(0, msg == -1 ? 1.5f : 1.25f);
    }

    /// <summary>
    /// A number outside the list, such as -1 or 4, finds no key and gives an empty sequence, so the
    /// caller can chain on it without a special case.
    /// </summary>
    public Tween ShowPreShootMessage(int msg) =>
        PreShootMessages.ElementAtOrDefault(msg) is { } key
            ? shotInfoPopup.ChangePlayerPanelText(Text(key)).AppendInterval(FlashSeconds)
            : Tween.Sequence(this);

    public Tween HidePlayerNamePopup() => shotInfoPopup.HidePanel(0);

    public Tween ShowAndHideGroundAndDistance(GROUND ground, float distanceInM, string format)
    {
        Log.Game("Showing ground and distance");
        shotInfoPopup.PrepareNonPlayerPanel(Text(LieKey(ground)), CurrentShotText, Yards(distanceInM, format));
        // The tween lasts 2.75 seconds: 0.1 of delay, 0.15 of fade and 2.5 of reading. It does not
        // hide the popup.
        return shotInfoPopup.ShowPanel(0.1f, BannerSeconds);
    }

    public Tween ShowAndHideOutOfTime(float distanceOverride) => ShowLostShot(OutOfTime, distanceOverride);

    public Tween ShowAndHideOutOfBounds(float distanceOverride) => ShowLostShot(BallLost, distanceOverride);

    public Tween ShowAndHideWaterHazard(float distanceOverride) => ShowLostShot(WaterHazard, distanceOverride);

    /// <summary>
    /// Nobody waits for this flash, while ShowAndHideHoleScore hands its task to the caller.
    /// </summary>
    public void ShowAndHideShotAccuracy(string accuracy)
    {
        txtShotAccuracy.Text = accuracy;
        Flash(uiShotAccuracy).Forget();
    }

    /// <param name="score">Strokes over par, or the hole in one's own score.</param>
    public Task ShowAndHideHoleScore(int score)
    {
        txtHoleScore.Text = GameGlobals.GetVerboseScore(score);
        if (SoundOf(score) is { } sound)
            AM.i.PlaySound(sound);
        return Flash(uiHoleScore);
    }

    static string ShotText(int number) => $"{Text(Shot).Capitalize()} {number}";

    static string Yards(float metres, string format) => $"{Numbers.Decimal(Helpers.MToYd(metres), format)} yd";

    static string LieKey(GROUND ground) =>
        ground switch
        {
            GROUND.SAND => InTheBunker,
            GROUND.ROUGH => InTheRough,
            GROUND.SEMI_ROUGH => InTheSemiRough,
            GROUND.FAIRWAY => OnTheFairway,
            GROUND.FRINGE => OnTheFringe,
            GROUND.GREEN => OnTheGreen,
            _ => InTheVoid,
        };

    /// <summary>
    /// Everything over par shares one sound, so 1 and 4 both give BOGEY. A score with no arm of its
    /// own gives null, and the caller then plays nothing.
    /// </summary>
    static SCORE? SoundOf(int score) =>
        score switch
        {
            >= 1 => SCORE.BOGEY,
            0 => SCORE.PAR,
            -1 => SCORE.BIRDIE,
            -2 => SCORE.EAGLE,
            -3 => SCORE.ALBATR,
            GameGlobalsTexts.HoleInOneScore => SCORE.HOLE_ONE,
            _ => null,
        };

    void PrepareTournamentPopup()
    {
        var (picture, isVip) = (X.i.SprPictureP1, X.i.VipActiveP1);
        // Only the first shot gets a greeting; later ones show the picture with the shot number
        // and the par.
        if (!gm.FirstShot)
        {
            shotInfoPopup.PreparePlayerPanelTournament(picture, isVip, CurrentShotText, ParText);
            return;
        }
        var greeting = _tournamentStartStrings[Rng.Range(0, _tournamentStartStrings.Length)];
        shotInfoPopup.PreparePlayerPanel(picture, isVip, Text(greeting), CurrentShotText, ParText);
    }

    void PrepareTurnPopup()
    {
        var (picture, isVip) =
            gm.currentPlayer == PlayerNum.FIRST
                ? (X.i.SprPictureP1, X.i.VipActiveP1)
                : (X.i.SprPictureP2, X.i.VipActiveP2);
        // In a shootout the plates carry the mode and its rule in place of the shot number and the
        // par.
        var (shot, info) =
            gm.gameMode == GameMode.SHOOTOUT
                ? ($"{Text(Shootout).Capitalize()}!", Text(CloserWins))
                : (CurrentShotText, ParText);
        // The first shot of the turn order has its own wording. Otherwise a name ending in a small
        // s takes the form without an added s: "Atlas" uses XTurn, "Anna" uses XsTurn.
        var line = (gm.FirstShot, gm.IsCurrentControlled) switch
        {
            (true, true) => YouGoFirst,
            (true, false) => XGoesFirst,
            (false, true) => ItsYourTurn,
            _ => Golfer.gameName.EndsWith('s') ? XTurn : XsTurn,
        };
        shotInfoPopup.PreparePlayerPanel(picture, isVip, LocalizationManager.Format(line, Golfer.gameName), shot, info);
    }

    /// <summary>
    /// Exactly 0 is written without decimals, while any other distance gets two.
    /// </summary>
    Tween ShowLostShot(string key, float metres)
    {
        shotInfoPopup.PrepareNonPlayerPanel(
            Text(key),
            CurrentShotText,
            Yards(metres, metres == 0 ? "F0" : "F2"),
            isLoss: true
        );
        return shotInfoPopup.ShowPanel(0, BannerSeconds);
    }

    void ShowAndHideOpponentsTurnPopup()
    {
        // Ends the wait of a flash still running. If one were restarted after 0.6 seconds, the old
        // one would otherwise hide the new one 0.4 seconds later.
        _showingNotYourTurn?.Cancel();
        Flash(uiNotYou, (_showingNotYourTurn = new()).Token).Forget();
    }

    /// <summary>
    /// The second is counted from the start of the show animation, so the element is fully visible
    /// for less than that.
    /// </summary>
    async Task Flash(CustomAnimation element, CancellationToken cancel = default)
    {
        element.Show();
        await Delay(FlashSeconds, cancel);
        element.Hide();
    }
}
