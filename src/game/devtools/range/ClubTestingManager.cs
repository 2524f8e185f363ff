/*
 * Runs the shots of a test range. InitTestingLevel readies the bag, the balls and the clubs over
 * several frames and then sets _initialized, which lets OnUpdate read the keys. A key press goes
 * through Ready into waitingShots; OnUpdate takes one shot at a time, Hit simulates it, and
 * Release plays it and frees the simulation for the next. The public lists are parallel, so one id
 * stands for the same ball, player and position in each.
 */
namespace Veltrana.Game.Devtools;

/// <summary>Hits a row of balls to compare kinds of ground, or the levels of one club.</summary>
public sealed class ClubTestingManager : Component
{
    const int GroundTestBalls = 6;
    const float LongestDrop = 100,
        Lift = 0.06f,
        TrailSeconds = 10;

    /// <summary>
    /// Indexed by ball id, so ball 0 has the 1 key and ball 9 the 0 key. OnUpdate looks up a key
    /// for every ball, which limits a range to ten.
    /// </summary>
    static readonly Key[] BallKeys =
    [
        Key.Digit1,
        Key.Digit2,
        Key.Digit3,
        Key.Digit4,
        Key.Digit5,
        Key.Digit6,
        Key.Digit7,
        Key.Digit8,
        Key.Digit9,
        Key.Digit0,
    ];

    public readonly List<Vector3> shootingPositions = [];
    public readonly List<PlayerController> fakePlayers = [];
    public readonly List<BallController> balls = [];
    public ClubBag clubBag = null!;
    public Club currentClub = null!;
    public Curve trailCurve = Curve.Linear((0, 0.3f), (1, 0.1f));
    public Gradient trailGradient = new((0, Color.White), (1, Color.Hex(0xFFC22E)));
    public CLUB testedClub = CLUB.DRIVER;
    /// <summary>
    /// May run past the last model after an increment; ModelOf wraps it and stores the result.
    /// </summary>
    public int clubModel;
    public bool testMaxPower,
        _initialized;

    // There is one simulation for all balls, so shots are worked out in turn.
    readonly Queue<int> waitingShots = new();
    bool _isTerrains = true,
        isWorkingOut;

    public void ShootBalls() => ForAll(ShootBall);

    public void PuttBalls() => ForAll(PuttBall);

    public void ShootBall(int id)
    {
        var club = fakePlayers[id].ActiveClub;
        // An iron is hit with its least power unless testMaxPower is set; the other clubs get
        // their greatest.
        Ready(id, testedClub == CLUB.IRON && !testMaxPower ? club.minimumPower : club.maximumPower);
    }

    public void PuttBall(int id) => Ready(id, fakePlayers[id].currentPutter.power);

    public void ResetBalls() => ForAll(ResetBall);

    public void SetCurrentClub() => currentClub = clubBag.driver;

    /// <summary>
    /// Needs SetCurrentClub to have run, as it hands out whatever currentClub holds.
    /// </summary>
    public void SetBallData() => fakePlayers.ForEach(player => Hand(player, currentClub));

    /// <summary>The last player gets the model's highest level, and each one before a level less.</summary>
    public void SetClubModel()
    {
        if (testedClub == CLUB.PUTTER)
            Deal(ModelOf(ClubData.Putters.putters).levels, (player, putter) => player.currentPutter = putter);
        else
            Deal(ModelOf(ClubData.Of(testedClub).clubs).levels, Hand);
    }

    protected override void OnStart() => InitTestingLevel().Forget();

    protected override void OnUpdate()
    {
        if (!_initialized)
            return;
        Action<int> hit = testedClub == CLUB.PUTTER ? PuttBall : ShootBall;
        if (Input.WasPressed(Key.Space))
            (testedClub == CLUB.PUTTER ? (Action)PuttBalls : ShootBalls)();
        for (var id = 0; id < balls.Count; id++)
            if (Input.WasPressed(BallKeys[id]))
                hit(id);
        // One shot starts per frame at most, and none while another is still being simulated.
        if (!isWorkingOut && waitingShots.TryDequeue(out var next))
            Hit(balls[next]);
    }

    async Task InitTestingLevel()
    {
        // Decides the first deal: up to six balls all get the driver, to compare grounds, while
        // more get different levels of one model.
        _isTerrains = balls.Count <= GroundTestBalls;
        await Delay(0.1f);
        // The bag must be ready before SetCurrentClub takes its driver.
        clubBag.Init();
        await EndOfFrame();
        ResetBalls();
        await EndOfFrame();
        if (_isTerrains)
        {
            SetCurrentClub();
            SetBallData();
        }
        else
            SetClubModel();
        await EndOfFrame();
        _initialized = true;
    }

    void ResetBall(int id)
    {
        var ball = balls[id];
        ball.EnableBallTrail(false);
        ball.StopAllRoutines();
        ball.StopBall();
        ball.ResetBall();
        // The queue and the flag belong to all balls, and resets run over all of them. A flag left
        // set would stop OnUpdate from taking further shots.
        waitingShots.Clear();
        isWorkingOut = false;
        if (
            PhysicsWorld.Main.Raycast(
                shootingPositions[id],
                Vector3.Down,
                out var ground,
                LongestDrop,
                Layers.TerrainMask
            )
        )
            ball.ballParentTr.Position = ground.Point + Vector3.Up * Lift;
        else
            Log.Error($"There is no ground under ball {id}");
        // Comes after the move, so the check sees the ball at its new place.
        ball.ForceCheckGround();
        ball.EvaluateRigidbodyData();
        (ball.ballTrail.Lifespan, ball.ballTrail.Width) = (TrailSeconds, 1);
        (ball.ballTrail.WidthCurve, ball.ballTrail.Gradient) = (trailCurve, trailGradient);
    }

    void Ready(int id, float power)
    {
        // A ball in motion or already in the queue is left alone, so a second press on its key
        // does not queue it twice.
        if (balls[id].isLaunched || waitingShots.Contains(id))
            return;
        // Equal settings for each shot, with a multiplier of 1 and no angle offset, leave the club
        // and the ground as what is compared.
        var player = fakePlayers[id];
        (player.powerMultiplier, player.angleOffsetArrow, player.ActiveClubPower) = (1, 0, power);
        balls[id].EnableBallTrail(true);
        waitingShots.Enqueue(id);
    }

    void Hit(BallController ball)
    {
        isWorkingOut = true;
        if (testedClub == CLUB.PUTTER)
        {
            // The callback is in place before the simulation starts, so even an immediate finish
            // would reach it.
            ball.onPuttSimulationFinished.Set(_ => Release(ball.ActuallyPuttBall));
            ball.SimulateBallPutt(null);
        }
        else
        {
            ball.onRollSimulationFinished.Set(_ => Release(ball.ActuallyLaunchBall));
            ball.SimulateBallShot();
        }
    }

    void Release(Action play)
    {
        // The flag falls as soon as the shot is worked out, so the next simulation can start while
        // this ball is still moving.
        isWorkingOut = false;
        play();
    }

    /// <summary>
    /// Wraps and stores the index: with 4 models, 4 becomes 0. Moving to a club with fewer models
    /// wraps it too. The list must not be empty, or the remainder fails.
    /// </summary>
    T ModelOf<T>(List<T> models) => models[clubModel %= models.Count];

    /// <summary>
    /// Lines the levels up with the last ball. With 15 levels and 10 balls, ball 0 gets index 5 and
    /// ball 9 index 14; with 6 levels, balls 0 to 4 share index 0 and ball 9 gets 5. There must be
    /// at least one level.
    /// </summary>
    void Deal<T>(List<T> levels, Action<PlayerController, T> give) =>
        ForAll(id => give(fakePlayers[id], levels[Math.Max(0, levels.Count - balls.Count + id)]));

    void ForAll(Action<int> act)
    {
        for (var id = 0; id < balls.Count; id++)
            act(id);
    }

    /// <summary>
    /// Assignments run from right to left, so both club slots hold the club before it becomes the
    /// active one.
    /// </summary>
    static void Hand(PlayerController player, Club club) =>
        player.ActiveClub = player.club_no1 = player.club_no2 = club;
}
