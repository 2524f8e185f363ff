/*
 * Fills the manager's fields from the scene's containers and derives the camera limits from the
 * level's data. The flag and hole particles come through the callback that OnWake registers, the
 * golfers and camera rigs through TakeGolfers. SetUpCameras needs both done first, since it uses
 * the flag and the first golfer's rig, and ApplyWind needs the flag and the three wind fields set.
 */
namespace Veltrana.Game.Match;

// The steps from which each kind of hole builds its set-up.
public abstract partial class GameManager
{
    protected const float SettleSeconds = 0.05f;
    const float CameraCeiling = 85,
        LongCameraCeiling = 115,
        VeryLongCameraCeiling = 135;

    protected void OnGameDataLoaded() =>
        (holeParticles, flag) = (GameObjectFinder.i.holeParticles, GameObjectFinder.i.flag);

    protected void TakeGolfers()
    {
        var objects = IngameObjectContainer.I;
        (p1Controller, p2Controller) = (objects.p1Controller, objects.p2Controller);
        (p1Cameras, p2Cameras, commonCameras) = (objects.p1Cameras, objects.p2Cameras, objects.commonCameras);
        input = InputManager.i;
        gameState = GameState.NONE;
    }

    protected virtual void SetupLevelData()
    {
        // The longest kind is tested first: a level marked both long and veryLong gets 135, not
        // 115.
        X.i.maxCameraHeight =
            remoteLevelData.veryLong ? VeryLongCameraCeiling
            : remoteLevelData.@long ? LongCameraCeiling
            : CameraCeiling;
        X.i.isRotated = remoteLevelData.rotated;
    }

    protected void SetUpCameras()
    {
        commonCameras.InitCommonCam();
        p1Cameras.Init(p1Controller);
        GameObjectFinder.i.camGreenTargets.SetTargets(flag.Node);
    }

    /// <summary>Shows the shot's wind on the flag, and hands it to the golfer.</summary>
    protected void ApplyWind()
    {
        flag.SetFlagToGlobalWindAndSpeed(globalWindAngle, globalWindSpeed);
        CurrentPlayerController.SetWind(globalWindAngle, globalWindSpeed, globalWindId);
    }
}
