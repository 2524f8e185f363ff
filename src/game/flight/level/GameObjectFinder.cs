namespace Veltrana.Game.Flight;

/// <summary>The registry through which the game finds the objects of the level that is loaded.</summary>
public sealed class GameObjectFinder : Component
{
    public static readonly Signal onGameDataLoaded = new();

    public LevelAssetsContainer assets = null!;
    public VirtualCamera camHoleOverview = null!,
        camGreen = null!,
        camHole = null!,
        camSlowDown = null!,
        camAfterSlowDown = null!;
    public TrackingCameras camTracking = null!;
    public TargetGroup camGreenTargets = null!,
        camSlowDownTargets = null!;
    public Node trHole = null!,
        objHoleCollider = null!,
        extendedTerrainCollider = null!;
    public Flag flag = null!;
    public HoleParticles holeParticles = null!;
    public CustomTrigger holeTrigger = null!;
    public CustomTrigger[] waterTriggers = null!;
    public BoundingArea cameraBoundingArea = null!,
        inboundArea = null!;
    public List<BoundingArea> outOfBoundsAreas = null!;
    public VirtualCamera? objTutorialCam1,
        objTutorialCam2;
    public TeeHandler teeHandler = null!;
    public LightManager lightManager = null!;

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

        (camHoleOverview, camTracking, camHole) = (assets.camHoleOverview, assets.camTracking, assets.camHole);
        (camGreen, camGreenTargets) = (assets.camGreen, assets.camGreenTargets);
        (camSlowDown, camSlowDownTargets, camAfterSlowDown) = (
            assets.camSlowDown,
            assets.camSlowDownTargets,
            assets.camAfterSlowDown
        );
        (trHole, objHoleCollider, flag) = (assets.trHole, assets.objHoleCollider, assets.flag);
        (extendedTerrainCollider, holeParticles) = (assets.extendedTerrainCollider, assets.holeParticles);
        (holeTrigger, waterTriggers) = (assets.holeTrigger, assets.waterTriggers);
        (cameraBoundingArea, inboundArea, outOfBoundsAreas) = (
            assets.cameraBoundingArea,
            assets.inboundArea,
            assets.outOfBoundsAreas
        );
        (objTutorialCam1, objTutorialCam2) = (assets.objTutorialCam1, assets.objTutorialCam2);
        (teeHandler, lightManager) = (assets.teeHandler, assets.lightManager);
        onGameDataLoaded.Raise();
    }

    public void OnLevelUnloaded()
    {
        camHole = camHoleOverview = camGreen = null!;
        trHole = objHoleCollider = extendedTerrainCollider = null!;
        cameraBoundingArea = inboundArea = null!;
        (teeHandler, camTracking, camGreenTargets, flag) = (null!, null!, null!, null!);
        (holeParticles, holeTrigger, waterTriggers, outOfBoundsAreas) = (null!, null!, null!, null!);
    }

    public void ForceWaterToSimple() =>
        assets.waterScripts.ForEach(water => water.waterMode = CustomWater.WaterMode.Simple);

    protected override void OnWake()
    {
        SceneController.onLevelLoaded.Add(OnLevelLoadedInit);
        SceneController.onLevelUnloaded.Add(OnLevelUnloaded);
    }
}
