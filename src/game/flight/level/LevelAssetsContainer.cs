using Veltrana.Art.Courses;

namespace Veltrana.Game.Flight;

/// <summary>How a level scene describes itself to the game.</summary>
public sealed class LevelAssetsContainer : Component
{
    public required HolePlan plan;
    public required Node treeParent;
    public required List<TreeData> trees;
    public required VirtualCamera camHoleOverview,
        camGreen,
        camHole,
        camSlowDown,
        camAfterSlowDown;
    public required TrackingCameras camTracking;
    public required TargetGroup camGreenTargets,
        camSlowDownTargets;
    public required Node trHole,
        objHoleCollider;
    public required Flag flag;
    public required Node extendedTerrainCollider;
    public required HoleParticles holeParticles;
    public required CustomTrigger holeTrigger;
    public required CustomTrigger[] waterTriggers;
    public required BoundingArea cameraBoundingArea,
        inboundArea;
    public required List<BoundingArea> outOfBoundsAreas;
    public required TeeHandler teeHandler;
    public VirtualCamera? objTutorialCam1,
        objTutorialCam2;
    public required LightManager lightManager;
    public required Node terrainPlacement;
    public required List<Collider> terrains;
    public required bool hasWater;
    public required List<BoxCollider> waterColliders;
    public required List<CustomWater> waterScripts;
    public MeshCollider? otherColliders;

    public bool hasOtherColliders => otherColliders is not null;
}
