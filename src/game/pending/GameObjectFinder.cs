/*
 * Gathers one hole's cameras, flag, assets and boundary areas, so that other code reaches them
 * through i. Nothing here assigns i or the references; both must be set from outside before use.
 */
namespace Veltrana.Game.Flight;

public sealed class GameObjectFinder : Component
{
    public static GameObjectFinder i
    {
        get => Live(field);
        set;
    } = null!;
    public VirtualCamera camHoleOverview = null!,
        camGreen = null!,
        camHole = null!,
        camSlowDown = null!,
        camAfterSlowDown = null!;
    /// <summary>
    /// Nullable, unlike the cameras above, so test these before use.
    /// </summary>
    public VirtualCamera? objTutorialCam1,
        objTutorialCam2;
    public TrackingCameras camTracking = null!;
    public Node trHole = null!;
    public Flag flag = null!;
    public LevelAssetsContainer assets = null!;
    public BoundingArea inboundArea = null!;
    public List<BoundingArea> outOfBoundsAreas = [];
}
