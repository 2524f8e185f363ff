/*
 * Builds the colliders of a level, grouped by layer. Ground and outfield are each laid twice: once
 * tagged as terrain, and once on the ground-kinds layer, where the tag tells what lie a point has.
 * Fill calls these methods, which hang their nodes under the placement, the cup or the level's
 * root and return what the level's container needs.
 */
using Veltrana.Art;
using Veltrana.Art.Courses;

namespace Veltrana.Game.Flight;

public sealed partial class LevelBuilder
{
    /// <summary>Metres below the rim. A ball that lips out never gets this deep.</summary>
    const float CupTriggerTop = 0.11f;

    /// <summary>Any tag that is no kind of ground makes a lie out of bounds.</summary>
    const string OutOfBoundsTag = "t_out";

    Collider AddTerrain(Node placement)
    {
        // Both colliders below start from this corner, so that the kind read at a point belongs to
        // the ground at that point.
        var corner = Ground.Origin.AtHeight(0);
        var terrain = placement
            .AddChild(
                new Node("Terrain")
                {
                    Layer = Layers.Terrain,
                    Tag = Tags.Terrain,
                    LocalPosition = corner,
                }
            )
            .Add(new HeightFieldCollider(Ground.Heights, Ground.Columns) { Patch = Cup.Patch(Ground) });
        // One shape covers every kind of ground, so its tag is worked out for the point asked
        // about instead of being fixed on the node.
        placement
            .AddChild(new Node("Ground kinds") { Layer = Layers.GroundKinds, LocalPosition = corner })
            .Add(terrain.CopyShape())
            .TagAt = TagAt;
        return terrain;
    }

    Collider AddOutfield(Node placement)
    {
        // Everything out here is one kind, so a fixed tag does, where the ground needs a function.
        placement
            .AddChild(new Node("Outfield kinds") { Layer = Layers.GroundKinds, Tag = OutOfBoundsTag })
            .Add(new MeshCollider { Mesh = hole.Outfield.Mesh });
        return placement
            .AddChild(new Node("Outfield") { Layer = Layers.Terrain, Tag = Tags.Terrain })
            .Add(new MeshCollider { Mesh = hole.Outfield.Mesh });
    }

    /// <summary>
    /// The cup is tested first, since the surface map would answer with the ground around the pin.
    /// A surface that the switch does not list counts as out of bounds, so a new kind of ground
    /// needs a line here.
    /// </summary>
    string TagAt(Vector3 point) =>
        Vector2.Distance(point.XZ, Plan.Pin) < Cup.Radius
            ? TER_GROUND.HOLE
            : Ground.SurfaceAt(point.XZ) switch
            {
                Surface.Tee => TER_GROUND.TEE,
                Surface.Fairway => TER_GROUND.FAIRWAY,
                Surface.Fringe => TER_GROUND.FRINGE,
                Surface.SemiRough => TER_GROUND.SEMIROUGH,
                Surface.Rough => TER_GROUND.ROUGH,
                Surface.RoughSand => TER_GROUND.ROUGH_SAND,
                Surface.Sand => TER_GROUND.SAND,
                Surface.Green => TER_GROUND.GREEN,
                _ => OutOfBoundsTag,
            };

    static CustomTrigger AddCupTrigger(Node cup)
    {
        var node = cup.AddChild(new Node("Hole trigger") { Layer = Layers.Terrain, Tag = TER_GROUND.HOLE });
        // With a cup of depth d, the box is centred at -(0.11 + d) / 2 and is d - 0.11 high, so it
        // reaches from 0.11 below the rim down to the bottom, -d. The cup must therefore be deeper
        // than CupTriggerTop.
        node.Add(
            new BoxCollider
            {
                Center = Vector3.Down * (CupTriggerTop + Cup.Depth) / 2,
                Size = new(Cup.Radius * 2, Cup.Depth - CupTriggerTop, Cup.Radius * 2),
                IsTrigger = true,
            }
        );
        return node.Add(new CustomTrigger());
    }

    BoxCollider AddWater() =>
        level
            .AddChild(new Node("Water") { Layer = Layers.Water, LocalPosition = hole.WaterBox.Center })
            .Add(new BoxCollider { Size = hole.WaterBox.Size, IsTrigger = true });

    MeshCollider? AddObstacles()
    {
        if (hole.Obstacles.Count == 0)
            return null;
        var mesh = new MeshBuilder();
        // Obstacles are merged into one mesh, so the whole hole needs a single collider for them.
        hole.Obstacles.ForEach(obstacle => mesh.Append(obstacle.Model, obstacle.Foot, 1, Vector3.One));
        return level
            .AddChild(new Node("Obstacles") { Layer = Layers.Obstacles })
            .Add(new MeshCollider { Mesh = mesh.ToMesh("Obstacles") });
    }

    /// <summary>A trunk throws the ball back; foliage, which is a sphere, swallows it.</summary>
    Node AddTreeColliders()
    {
        var parent = level.AddChild("Trees");
        // Only obstacle species inside the bounds get colliders; TreeRecords lists every tree, so
        // the two counts can differ.
        foreach (
            var (species, foot, _, scale) in hole.Trees.Where(tree =>
                tree.Species.IsObstacle && Outline.Contains(Plan.InBounds, tree.Position.XZ)
            )
        )
        {
            var tree = parent.AddChild(new Node(species.Name) { Layer = Layers.Trees, LocalPosition = foot });
            // A cactus is solid to its full height, other plants only up to where the crown
            // begins.
            var trunk = (species.Form == PlantForm.Cactus ? species.Height : species.CrownHeight) * scale;
            // The extra metre of height is centred on the trunk, which adds half a metre at each
            // end: a trunk of 4 gets height 5 about a centre at 2. It does not grow with the
            // tree's scale.
            tree.Add(
                new CapsuleCollider
                {
                    Center = Vector3.Up * trunk / 2,
                    Height = trunk + 1,
                    Radius = (species.Form == PlantForm.Cactus ? 0.55f : 0.3f) * scale,
                }
            );
            // The node itself is not scaled, so heights and radii are multiplied here, as for the
            // trunk.
            foreach (var (height, radius) in species.Crown)
                tree.Add(new SphereCollider { Center = Vector3.Up * height * scale, Radius = radius * scale });
        }
        return parent;
    }
}
