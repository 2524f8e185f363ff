namespace Veltrana.Game.Flight;

/// <summary>The registry through which the game finds the objects of the level that is loaded.</summary>
public sealed class GameObjectFinder : Component
{
    public static readonly Signal onGameDataLoaded = new();

    /// <summary>The loaded level's own container; null from its unloading until the next level is loaded.</summary>
    public LevelAssetsContainer assets
    {
        get => level!;
        private set => level = value;
    }

    LevelAssetsContainer? level;

    // What the rest of the game reads of the level, straight from its container, so that nothing outlives it.
    public VirtualCamera camHoleOverview => level?.camHoleOverview!;
    public TrackingCameras camTracking => level?.camTracking!;
    public VirtualCamera camGreen => level?.camGreen!;
    public TargetGroup camGreenTargets => level?.camGreenTargets!;
    public VirtualCamera camHole => level?.camHole!;
    public VirtualCamera camSlowDown => level?.camSlowDown!;
    public TargetGroup camSlowDownTargets => level?.camSlowDownTargets!;
    public VirtualCamera camAfterSlowDown => level?.camAfterSlowDown!;
    public Node trHole => level?.trHole!;
    public Node objHoleCollider => level?.objHoleCollider!;
    public Flag flag => level?.flag!;
    public Node extendedTerrainCollider => level?.extendedTerrainCollider!;
    public HoleParticles holeParticles => level?.holeParticles!;
    public CustomTrigger holeTrigger => level?.holeTrigger!;
    public CustomTrigger[] waterTriggers => level?.waterTriggers!;
    public BoundingArea cameraBoundingArea => level?.cameraBoundingArea!;
    public BoundingArea inboundArea => level?.inboundArea!;
    public List<BoundingArea> outOfBoundsAreas => level?.outOfBoundsAreas!;
    public VirtualCamera? objTutorialCam1 => level?.objTutorialCam1;
    public VirtualCamera? objTutorialCam2 => level?.objTutorialCam2;
    public TeeHandler teeHandler => level?.teeHandler!;
    public LightManager lightManager => level?.lightManager!;

    public static GameObjectFinder i
    {
        get => Live(field);
        private set;
    } = null!;

    public void OnLevelLoadedInit()
    {
        i = this;
        // The scene that the tutorial starts from stays loaded, so the newest level is the one meant.
        assets = Scenes.FindAll<LevelAssetsContainer>().Last();
        WaterFix.FixWater(assets, GraphicsSettings.GetCurrentSetting());
        onGameDataLoaded.Raise();
    }

    public void OnLevelUnloaded() => level = null;

    public void ForceWaterToSimple() =>
        assets.waterScripts.ForEach(water => water.waterMode = CustomWater.WaterMode.Simple);

    protected override void OnWake()
    {
        SceneController.onLevelLoaded.Add(OnLevelLoadedInit);
        SceneController.onLevelUnloaded.Add(OnLevelUnloaded);
    }
}
