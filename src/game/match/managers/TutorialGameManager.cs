/*
 * Leads one golfer through fixed steps, with gameState telling the shared callbacks which step
 * they are in. StartGame shows the intro, StartTutorialPhaseTwo hands over the swing, and
 * ShootBall moves on to watching the animated ball. When that ball stops, OneShotCompleteAsync
 * shows its distance and StartPutting opens the putt. A missed putt waits for
 * RestartTutorialPutting, while a holed one ends in BallInHoleAsync. PreShootInitialization serves
 * both the intro and each putt.
 */
namespace Veltrana.Game.Match;

/// <summary>The guided first hole: a demonstration, a swing that is only rated, and a real putt until it drops.</summary>
public sealed class TutorialGameManager : GameManager
{
    /// <summary>
    /// Every turn here gets this same wind, so the lesson does not vary.
    /// </summary>
    const float WindAngle = 90,
        WindSpeed = 1.2f;
    const float LeastGoodPower = 0.95f,
        MostGoodPower = 1.05f;
    /// <summary>
    /// How long phase two's panel is held back after the dolly camera sets off.
    /// </summary>
    const float DollySeconds = 4.2f;
    /// <summary>
    /// Goes to the hole's particles however many putts were needed.
    /// </summary>
    const int EagleScore = -2;

    /// <summary>The demonstration's two bounces and its drop.</summary>
    static readonly (HIT Sound, float Volume)[] ShowOffSounds = [(HIT.GREEN, 0.75f), (HIT.GREEN, 0.35f), (HIT.HOLE, 1)];

    public override PlayerController SecondPlayerController =>
        throw new NullReferenceException("Second player not implemented in tutorial!");

    static TutorialGameUI Guide => MatchScreen.tutorialGameUI;
    static Node objAnimShowOff => IngameObjectContainer.I.objAnimShowOff;
    static ShowOffBall animShowOff => IngameObjectContainer.I.animShowOff;

    public override async Task OnPlayersLoadedInitialization()
    {
        SetupLevelData();
        p2Controller.Activate(false);
        p1Controller.Activate(true);
        await NextFrame();
        p1Controller.InitPlayerOnSceneLoad();
        await Delay(SettleSeconds);

        SetUpCameras();
        p1Controller.SetupGolfBagOnGameStart();
        // Both balls report their stop to the same method: the animated one after the swing, the
        // main one after a putt. It tells them apart by gameState.
        p1Controller.mainBall.SetupExternalEvents(OneShotComplete, OnCamChangeP1, null, null, null, null);
        p1Controller.animatedBall.SetExternalOnBallStop(OneShotComplete);
        p1Controller.animatedBall.SetExternalOnHalfArc(() => WatchFlight(p1Controller, p1Cameras, CAMERA.ANIM_FOLLOW));
        (p1Controller.recordShot, p1Controller.gamePlayerNum) = (false, PlayerNum.FIRST);
        await Owned(p1Controller.InitPlayerOnLevelStart());
        GameObjectFinder.i.holeTrigger.enterEvent.Set(BallInHole);
        flag.Init();
    }

    public override async Task StartGame()
    {
        AM.i.PlayAmbientSound(AMB.FOREST, play: true);
        Log.Game("Starting tutorial game!");
        // Must be set before PreShootInitialization, which would otherwise set up a putt instead
        // of the intro.
        gameState = GameState.T_INTRO;
        p1Controller.ChangeTeePosition(1);
        p1Controller.RotatePlayerOnTutorial();
        objAnimShowOff.SetActive(true);
        await Delay(SettleSeconds);
        PreShootInitialization().Forget();
    }

    public void PlayShowOffAnimation() => animShowOff.Show();

    public async Task StartTutorialPhaseTwo()
    {
        gameState = GameState.T_SHOOTING;
        p1Controller.GetReadyToShoot();
        p1Cameras.MoveTutorialDollyCam();
        MatchScreen.ShowFlagDistance(true, true, 1.5f);
        await Delay(DollySeconds);
        Log.Game("Showing phase 2 UI");
        Guide.ShowPhaseTwo(true);
    }

    public override void ShootingStartArrowMovement()
    {
        base.ShootingStartArrowMovement();
        Guide.ShowPhaseTwoPowerText();
    }

    /// <summary>
    /// Both limits count as good: 0.95 and 1.05 bring the release text. A power of 0.9 brings the
    /// margins text with false, 1.2 with true.
    /// </summary>
    public override void ShootingChangeArrowSpeed(float power)
    {
        base.ShootingChangeArrowSpeed(power);
        if (power is >= LeastGoodPower and <= MostGoodPower)
            Guide.ShowPhaseTwoReleaseText();
        else
            Guide.ShowPhaseTwoMarginsText(power > MostGoodPower);
    }

    /// <summary>
    /// The golfer's tutorial shot replaces the base class's shot, whatever angle is passed.
    /// T_WATCHING makes the coming stop count as the swing's end and not as a missed putt.
    /// </summary>
    public override void ShootBall(float angleOverride)
    {
        WatchSwing();
        gameState = GameState.T_WATCHING;
        p1Controller.OnTutorialShoot();
        Guide.HidePhaseTwoPanel();
    }

    public override void PuttingStartBallGuide(bool nonPlayer)
    {
        base.PuttingStartBallGuide(nonPlayer);
        ShowPuttHeld(true);
    }

    public override void PuttBall()
    {
        base.PuttBall();
        Guide.HidePhaseThreePanel();
    }

    /// <summary>
    /// Undoes PuttingStartBallGuide: the aiming text goes and the hand returns, ready for another
    /// try.
    /// </summary>
    public override void DontPuttBall()
    {
        base.DontPuttBall();
        ShowPuttHeld(false);
    }

    /// <summary>
    /// The ball goes back only once the picture is dark; StartPutting then leads to the fade-in.
    /// </summary>
    public async Task RestartTutorialPutting()
    {
        Log.State("Resetting tutorial putting");
        await p1Cameras.FadeOutCamera(1);
        p1Controller.mainBall.ResetEverythingAfterBallStopTutorial();
        StartPutting();
    }

    protected override void OnWake()
    {
        base.OnWake();
        TakeGolfers();
        var events = animShowOff.Node.Get<EventForwarder>()!.forwardedEvents;
        // Emptied first, so that sounds already in the list do not play along with these. The new
        // ones go in by the order of ShowOffSounds.
        events.Clear();
        events.AddRange(ShowOffSounds.Select(hit => (Action)(() => AM.i.PlaySound(hit.Sound, hit.Volume))));
    }

    protected override void PuttCallback(PUTT_EVENT response) => Guide.PhaseThreeCallback(response);

    static void ShowPuttHeld(bool isHeld)
    {
        Guide.ShowPhaseThreeAimingText(isHeld);
        Guide.ShowPhaseThreeHand(!isHeld);
    }

    async Task PreShootInitialization()
    {
        // Read once, so the fade after the delay still fits the step that was set up, even if
        // gameState changes meanwhile.
        var isIntro = gameState == GameState.T_INTRO;
        input.BLOCK_NON_UI_INPUT = true;
        p1Controller.playSavedShot = isIntro;
        (globalWindAngle, globalWindSpeed, globalWindId) = (WindAngle, WindSpeed, -1);
        ApplyWind();
        p1Controller.InitPlayerSettingsPreShoot();
        MatchScreen.SetWholeGameUiOnTutorial();
        if (isIntro)
            ShowIntro();
        else
            ShowPutt();
        await Delay(0.1f);
        // With the 0.1 s wait above, the fade-in begins about 0.6 s after setup for the intro and
        // 0.2 s for a putt.
        _ = p1Cameras.FadeInCamera(0.5f).SetDelay(isIntro ? 0.5f : 0.1f);
    }

    void ShowIntro()
    {
        p1Cameras.ChangeTutorialCameraCut(0);
        Guide.ShowPhaseOne(true);
        p1Controller.firstShot = false;
    }

    void ShowPutt()
    {
        flag.RemoveFlagPole(time: 1, delay: 0, distance: -1, more: false);
        p1Controller.GetReadyToPutt();
        p1Cameras.ChangeCameraCut(CAMERA.PUTTING);
        objAnimShowOff.SetActive(false);
        MatchScreen.ShowGreenShootingUI(true, 0);
        Guide.ShowPhaseThree(true);
    }

    /// <summary>
    /// T_PUTTING has to be set before the ball moves: without it a missed putt would be handled as
    /// the swing, and a holed one would not finish the tutorial.
    /// </summary>
    void StartPutting()
    {
        p1Controller.mainBall.ForceCheckGround();
        gameState = GameState.T_PUTTING;
        PreShootInitialization().Forget();
    }

    void OneShotComplete() => OneShotCompleteAsync().Forget();

    async Task OneShotCompleteAsync()
    {
        p1Controller.RecordShotData(false, false, false);
        // A holed ball is left to BallInHoleAsync; going on would show the miss text or start
        // another putt.
        if (_ballInHole)
            return;
        Blend(p1Cameras, CAMERA.ANIM_SECOND_FOLLOW, seconds: 1.8f);
        // A missed putt ends here with gameState unchanged, so the retry is still a putt.
        if (gameState == GameState.T_PUTTING)
        {
            Guide.ShowPhaseThreeUnlucky();
            return;
        }
        var ball = p1Controller.animatedBall;
        await MatchScreen.ShowAndHideGroundAndDistance(ball.CurrGround, ball.GetShotDistance, "F0");
        await Delay(0.25f);
        ShowFlagDistance(false);
        await p1Cameras.FadeOutCamera(ShotFadeSeconds);
        ball.ResetEverythingAfterBallStop();
        StartPutting();
    }

    void BallInHole() => BallInHoleAsync().Forget();

    async Task BallInHoleAsync()
    {
        // WatchBallDrop is called in every state, but only a putt may finish the tutorial.
        // T_FINISH below then turns away a second entry.
        if (!WatchBallDrop() || gameState != GameState.T_PUTTING)
            return;
        gameState = GameState.T_FINISH;
        // Attached before the camera change below begins, so its end is not missed. The handler
        // removes itself, so phase four opens once.
        p1Cameras.OnCameraChangeComplete = () =>
        {
            Guide.ShowPhaseFour(true);
            p1Cameras.OnCameraChangeComplete = null;
        };
        holeParticles.ShotParticles(EagleScore);
        AM.i.PlaySound(SCORE.BOGEY);
        await Delay(2);
        p1Cameras.ChangeTutorialCameraFade(0, 2 * ShotFadeSeconds);
        // The golfer is put away after half the time given to the camera change.
        await Delay(ShotFadeSeconds);
        p1Controller.ResetMyPositionAndDisable();
    }
}
