namespace Veltrana.Game.Golfer;

/// <summary>One golfer of a match, driven by the local player, by the opponent's gestures or by a recording.</summary>
public sealed partial class PlayerController : Component
{
    public string gameName = "";
    public bool isVip;
    public PlayerNum gamePlayerNum;
    public bool isControlledLocally,
        aiControlled;
    public AI ai = null!;
    public NetworkPlayer? netPlayer;
    public GameManager gm = null!;

    /// <summary>The number of the shot being played.</summary>
    public int gameShotNo;

    /// <summary>The tutorial's prepared drive is played, and its ball stands in for the real one.</summary>
    public bool playSavedShot;
    public bool firstShot = true;
    public bool isPutt,
        shotFromTee,
        thisShotLostBall,
        prevShotLostBall;

    /// <summary>The tee and the ball of the shot in play have been spent.</summary>
    bool isTeeSpent,
        isBallSpent;

    /// <summary>Degrees in the world.</summary>
    public float windAngleGlobal;
    public float windSpeedGlobal;
    public int windPreset_AI;

    public Node trHole = null!;

    public PlayerGameInfo myData = new();

    public PlayerGameInfo MyData => myData;
    public bool IsOnTee => Ground == GROUND.TEE;
    public bool IsOnGreen => Ground == GROUND.GREEN;

    /// <summary>Metres over the ground, whatever the height.</summary>
    public float HoleDistance =>
        Vector2.Distance((playSavedShot ? animatedBall.tr : mainBall.ballTr).Position.XZ, trHole.Position.XZ);

    /// <summary>Degrees from the aim. It is not wrapped, and the wind's strength is tuned to that.</summary>
    public float WindAngle => windAngleGlobal - SignedAngle(Yaw);
    public float WindAngleRad => WindAngle * Maths.DegToRad;
    public float WindSpeed => windSpeedGlobal;

    GROUND Ground => playSavedShot ? animatedBall.CurrGround : mainBall.CurrGround;
    bool IsAiming => gm.gameState == GameState.LONG_SHOT_AIM;

    /// <summary>The aim in the world, 0 to 360 degrees.</summary>
    float Yaw
    {
        get => playerObjsParent.EulerAngles.Y;
        set => playerObjsParent.Rotation = Quaternion.Euler(0, value, 0);
    }

    public void Activate(bool active) => SetActive(active);

    public void SetupNameAndVip(string plName, bool vip) => (gameName, isVip) = (plName, vip);

    public void SetWind(float angle, float speed, int id) =>
        (windAngleGlobal, windSpeedGlobal, windPreset_AI) = (angle, speed, id);

    public void CheckAi()
    {
        if (!aiControlled)
            return;
        ai.InitAI();
        isControlledLocally = false;
    }

    public void StartAiIfControlled()
    {
        if (aiControlled)
            ai.StartAiControl();
    }

    public void StopAiImmediately()
    {
        if (aiControlled)
            ai.StopAiControl();
    }

    public void PreShootGetAiWind(out float angle, out float speed, out int preset)
    {
        var shot = ai.CurrentReplay;
        (angle, speed, preset) = (windAngleGlobal = shot.windAngle, windSpeedGlobal = shot.windSpeed, shot.windPreset);
    }

    static float SignedAngle(float degrees) => degrees > 180 ? degrees - 360 : degrees;

    void Face(Vector3 point) => playerObjsParent.LookAt(point with { Y = playerObjsParent.Position.Y });

    /// <summary>x is to the right of the aim, z along it.</summary>
    Vector3 InAimFrame(Vector3 point) => playerObjsParent.InverseTransformPoint(point);
}
