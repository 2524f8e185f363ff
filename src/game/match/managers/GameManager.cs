namespace Veltrana.Game.Match;

/// <summary>The one object through which every part of a running hole reaches the match, whatever its kind.</summary>
public abstract partial class GameManager : Component
{
    public int levelId;
    public GameMode gameMode;
    public LevelInfo remoteLevelData = new();
    public HoleParticles holeParticles = null!;
    public Flag flag = null!;
    public Cameras commonCameras = null!;
    public InputManager input = null!;

    /// <summary>The barriers that every player of the room has reached.</summary>
    public bool playersLoadedData,
        playersLoadedScene,
        playersInitializingX,
        playersInitializedGame,
        playersReadyOnPreShoot,
        playersFinishedShot,
        playersReadyToShootout;

    /// <summary>Who tees off, and whose turn it is. On every device FIRST is the local golfer.</summary>
    public PlayerNum firstPlayer,
        currentPlayer;

    public Guid MatchGuid;
    public LevelState levelStateData = new();
    public float globalWindAngle,
        globalWindSpeed;
    public int globalWindId;
    public GameState gameState;
    public GameResultClient levelResultLocal = new();

    /// <summary>None after a draw, which the backend never hears of.</summary>
    public GameResultServer? levelResultServer;

    protected PlayerController p1Controller = null!,
        p2Controller = null!;
    protected Cameras p1Cameras = null!,
        p2Cameras = null!;

    /// <summary>The newest manager, while there is one.</summary>
    public static GameManager I
    {
        get => Live(field);
        protected set;
    } = null!;

    public PlayerController LocalPlayerController => p1Controller;
    public virtual PlayerController CurrentPlayerController => p1Controller;
    public virtual PlayerController SecondPlayerController => throw Refused();
    public virtual Cameras CurrentCameras => p1Cameras;
    public Vector3 CurrentPlayerLastPos => CurrentPlayerController.lastPosition;
    public Vector3 SecondPlayerLastPos => SecondPlayerController.lastPosition;
    public virtual bool IsCurrentControlled => true;
    public virtual bool FirstShot => levelStateData.FirstShot();
    public bool IsOnGreen => CurrentPlayerController.IsOnGreen;
    public int HolePar => remoteLevelData.par;
    public virtual bool OpponentDisconnected => false;
    public virtual bool LocalPlayerReconnecting => false;
    public virtual bool LocalPlayerFullyDisconnected => false;

    protected static GameUI MatchScreen => GameUI.i;

    /// <summary>Sets the hole up once its level has loaded.</summary>
    public abstract Task OnPlayersLoadedInitialization();

    public abstract Task StartGame();

    /// <summary>Tells the opponent of the local golfer's new ball or tee; -1 is the one that stays.</summary>
    public void SetNetworkedEquipment(int ball, int tee)
    {
        if (X.i.isMultiplayer && IsCurrentControlled)
            NetEvents.RaiseEvent(NetEvents.BALL_SWAP, new[] { ball, tee });
    }

    public void SetNetworkedEquipment(int[]? data)
    {
        if (X.i.isMultiplayer && !IsCurrentControlled && data is [var ball, var tee])
            MatchScreen.panelBallRotationEquip.UpdateNetworkedData(ball, tee);
    }

    /// <summary>Sends a remote call to every device, this one included. A hole played alone sends nothing.</summary>
    public virtual void RPC(string rpc, params object?[] parameters) { }

    protected override void OnWake()
    {
        I = this;
        GameObjectFinder.onGameDataLoaded.Add(OnGameDataLoaded);
    }

    protected override void OnLateUpdate() => Live(input)?.UpdateInputs();
}
