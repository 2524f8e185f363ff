/*
 * Lists a level's colliders by role, with flags telling whether water and other colliders exist.
 */
namespace Veltrana.Game.Flight;

public sealed class LevelAssetsContainer : Component
{
    public List<Collider> terrains = [];
    public bool hasWater,
        hasOtherColliders;
    public List<BoxCollider> waterColliders = [];
    /// <summary>
    /// May be null, so check before use.
    /// </summary>
    public MeshCollider? otherColliders;
    public Node objHoleCollider = null!;
}
