/*
 * Carries references to a level's parts from LevelBuilder, which sets them in one object
 * initializer, to GameObjectFinder, through which the rest of the game reads them. It has no
 * behaviour of its own, and fields without a default stay null until the builder sets them.
 */
using Veltrana.Art.Courses;

namespace Veltrana.Game.Flight;

/// <summary>How a level scene describes itself to the game.</summary>
public sealed class LevelAssetsContainer : Component
{
    public HolePlan plan = null!;
    public Node treeParent = null!;
    /// <summary>
    /// One entry for each species, not for each tree.
    /// </summary>
    public List<TreeData> trees = [];
    public VirtualCamera camHoleOverview = null!,
        camGreen = null!,
        camHole = null!,
        camSlowDown = null!,
        camAfterSlowDown = null!;
    public TrackingCameras camTracking = null!;
    public TargetGroup camGreenTargets = null!,
        camSlowDownTargets = null!;
    public Node trHole = null!,
        objHoleCollider = null!;
    public Flag flag = null!;
    public Node extendedTerrainCollider = null!;
    public HoleParticles holeParticles = null!;
    public CustomTrigger holeTrigger = null!;
    public CustomTrigger[] waterTriggers = [];
    public BoundingArea cameraBoundingArea = null!,
        inboundArea = null!;
    public List<BoundingArea> outOfBoundsAreas = [];
    public TeeHandler teeHandler = null!;
    public VirtualCamera? objTutorialCam1,
        objTutorialCam2;
    public LightManager lightManager = null!;
    public Node terrainPlacement = null!;
    public List<Collider> terrains = [];
    public bool hasWater;
    public List<BoxCollider> waterColliders = [];
    /// <summary>
    /// Filled only when scenery is shown, so a headless level can have hasWater true and this list
    /// empty.
    /// </summary>
    public List<CustomWater> waterScripts = [];
    public MeshCollider? otherColliders;

    public bool hasOtherColliders => otherColliders is not null;
}
