/*
 * Decides what an absence from the game costs. Once OnWake has registered OnPause, a pause stores
 * the moment and the return measures the seconds since. A short absence goes to the countdowns as
 * one call of CallSeconds, a long one to Restart, which ReloadGame also reaches.
 */
namespace Veltrana.Game.Shell;

/// <summary>Catches the countdowns up after a short absence, and restarts the game after a long one.</summary>
public sealed class ReloadController : Component
{
    public const float MenuOffSeconds = 60f;
    public const float MatchOffSeconds = 20f;

    public static bool RELOADING_GAME;

    /// <summary>False while the support form is open: the player may be writing in another program.</summary>
    public static bool DO_REALOAD = true;

    /// <summary>
    /// Seconds away from which a return restarts the game. At 60, an absence of 59.9 raises 59 and
    /// one of 60 restarts; with DO_REALOAD false, even 600 is only passed on.
    /// </summary>
    public float maxOffTime = MenuOffSeconds;

    DateTime focusOffDateTime = Time.UtcNow;
    bool isTearingDown;

    public static ReloadController I
    {
        get => Live(field);
        private set;
    } = null!;

    /// <summary>Runs the whole start-up again, inside this process.</summary>
    public static void ReloadGame() => I.Restart();

    protected override void OnWake()
    {
        if (I != null)
        {
            Node.DestroyNow();
            return;
        }
        I = this;
        Scenes.Kept.Add(Node);
        RELOADING_GAME = false;
        App.OnPause.Add(OnPause);
    }

    void OnPause(bool paused)
    {
        if (paused)
        {
            focusOffDateTime = Time.UtcNow;
            return;
        }
        // A clock set back while the player was away would give a negative span, so it counts as
        // 0.
        var secondsAway = Math.Max(0, (Time.UtcNow - focusOffDateTime).TotalSeconds);
        if (secondsAway < maxOffTime || !DO_REALOAD)
            GameTimeManager.CallSeconds((int)secondsAway);
        else
        {
            PlayFabDataTimerManager.CatchUp((int)secondsAway);
            Restart();
        }
    }

    void Restart()
    {
        // Stays set until the persistent scene is gone, so a second call meanwhile cannot tear
        // things down twice.
        if (isTearingDown)
            return;
        Log.Game("Reloading Game");
        RELOADING_GAME = isTearingDown = true;
        AM.i.FadeOutMusic(1f);
        AM.i.PlayAmbientSound(AMB.NONE, play: false);
        PlayFabAuthentication.DeleteSessionTicket();
        PlayFabAuthentication.ForgetLastGame();
        PhotonController.I?.ResetPlayerVariablesOnRoomExit();
        if (Online.Rooms.Room != null)
            Online.Rooms.LeaveRoom();
        SceneController.i?.ResetThingsOnGameReload();
        GameManager.I?.Node.DestroyNow();
        // The first scene loads only in the callback, after the old persistent scene has been
        // destroyed.
        PersistentSceneManager
            .DestroyPersistentScene(() =>
            {
                isTearingDown = false;
                StartScenes.LoadFirstScene();
                GC.Collect();
            })
            .Forget();
    }
}
