using Veltrana.Contracts;
using Veltrana.Game.Match;
using Veltrana.Game.Opponents;
using Veltrana.Game.Shell;
using Veltrana.Game.Social;

namespace Veltrana.Tools;

// Matches against a chosen recording on a chosen level, by the way that the developers' level picker takes.
public sealed partial class Player
{
    /// <summary>Frames in which nothing is asked of the hand can be this long.</summary>
    const double WatchingFrameSeconds = 0.1;

    public static bool HasResult => X.i.state == XState.RESULT;

    public void StartMatchAgainst(ReplayDataInternal recording)
    {
        var level = LevelId.FromName(recording.lvlName);
        var listed = X.i.SetSecondPlayerAI(recording, out var sex);
        ShowBothGolfers(level, listed, sex);
        SceneController.i.LoadOfflineSceneExternal(level.Tour, level.Level, level.Tee, ai: true);
        Watch(() => IsMyTurn, "the first turn");
    }

    /// <summary>Gives the match's top bar the names, trophies and portraits that the matchmaking screen would have.</summary>
    static void ShowBothGolfers(LevelId level, bool listed, int sex)
    {
        X.i.sprPictureP1 = ProfilePictureManager.I?.GetAvatarSprite() ?? X.i.sprPictureP1;
        // A found opponent's portrait can be a photograph of the recording; the tools' idle one has none to take.
        if (!X.i.GetSecondPlayerAiPicture(listed, level.Tour - 1, sex))
            X.i.sprPictureP2 = SceneController.i.matchmakingScreen.Pictures.FirstOrDefault() ?? X.i.sprPictureP2;
        var trophies = Game.Backend.PlayFabPlayerData.GetStatistic(Contracts.GameGlobals.Statistic.Trophies);
        (X.i.strNameP2, X.i.trophiesP2) = (X.i.BotName, trophies);
    }

    /// <summary>Waits in long frames, which is quicker.</summary>
    public void Watch(Func<bool> until, string what, double seconds = 180)
    {
        var usual = FrameSeconds;
        // Two games in step must keep to one clock.
        FrameSeconds = setup.Partner is null ? WatchingFrameSeconds : usual;
        WaitFor(until, what, seconds);
        FrameSeconds = usual;
    }

    /// <summary>From a result, goes on as if the hole had been drawn.</summary>
    public void ForceShootout()
    {
        GameManager.I.levelResultLocal.winner = PlayerNum.NONE;
        GameManager.I.LoadShootout();
        Watch(() => !HasResult && IsMyTurn, "the shootout");
    }

    /// <summary>Gives the match up if it is not over.</summary>
    public void LeaveMatch()
    {
        if (HasResult)
            X.i.LoadMainMenuScene();
        else
            GameManager.I.Forfeit();
        Watch(() => IsInMenu && !X.i.isMultiplayer, "the menu");
        holdsShotClock = false;
    }
}
