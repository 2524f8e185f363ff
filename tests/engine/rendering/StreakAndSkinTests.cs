/*
 * Checks the triangles that a trail builds for a camera, and the bind matrices that let a skinned
 * vertex follow its bones. The trail tests record a path with Move, one frame at a time, and then
 * call Build, which refills the shared triangle list for one view. The skinning test blends the
 * matrices itself, with no mesh drawn.
 */
namespace Veltrana.Engine.Tests;

public sealed class StreakAndSkinTests : FrameTest
{
    const float Frame = 0.02f;

    readonly TrailRenderer trail = new(new Material(Shader.Unlit)) { Lifespan = 0.5f, Spacing = 0.25f };
    readonly List<StreamVertex> triangles = [];

    [Fact]
    public void A_trail_reaches_back_as_far_as_its_node_went_in_its_lifespan_and_dies_away_after_it_stops()
    {
        Stage.Add(trail);
        // Fifty frames at 10 units a second end at x = 10, and a lifespan of half a second reaches
        // back 5 units from there.
        for (var i = 0; i < 50; i++)
            Move(trail.Node.Position + new Vector3(10 * Frame, 0, 0));

        Build(new(2.5f, 0, -10));
        var ends = triangles.Select(vertex => vertex.Position.X).ToArray();
        Assert.Equal(10, ends.Max(), 1e-4f);
        Assert.Equal(5, ends.Min(), 0.01f);

        // After 24 still frames, 0.48 of the 0.5 seconds are gone, and the last 0.02 seconds of
        // movement leave 0.2 units, from 9.8. Two more frames outlive it all.
        for (var i = 0; i < 24; i++)
            Move(trail.Node.Position);
        Build(new(2.5f, 0, -10));
        Assert.InRange(triangles.Min(vertex => vertex.Position.X), 9.79f, 9.81f);
        Assert.All(triangles, vertex => Assert.InRange(vertex.Position.X, 9.79f, 10f));
        Move(trail.Node.Position);
        Move(trail.Node.Position);
        Build(new(2.5f, 0, -10));
        Assert.Empty(triangles);

        Move(new(10.2f, 0, 0));
        Move(new(10.4f, 0, 0));
        Build(new(2.5f, 0, -10));
        // The new trail starts where the node stood, not at its first new position.
        Assert.Equal(10, triangles.Min(vertex => vertex.Position.X), 1e-4f);
        Assert.Equal(10.4f, triangles.Max(vertex => vertex.Position.X), 1e-4f);
    }

    [Fact]
    public void A_ribbon_faces_the_camera_narrows_along_its_curve_and_never_twists_where_its_path_turns_back()
    {
        Stage.Add(trail);
        // Long enough that no part of the path dies while it is drawn.
        trail.Lifespan = 10;
        (trail.Width, trail.WidthCurve) = (0.4f, Curve.Linear((0, 0), (1, 1)));
        // Out, half a unit aside and back: the sharp turns where a ribbon's sides could swap.
        Vector3[] path = [new(0, 0, 0), new(4, 0, 0), new(4, 0, 0.5f), new(1, 0, 0.5f)];
        for (var i = 0; i < path.Length - 1; i++)
        for (var t = 0f; t <= 1; t += 0.05f)
            Move(Vector3.Lerp(path[i], path[i + 1], t));

        var eye = new Vector3(2, 10, 0.25f);
        Build(eye, Quaternion.CreateFromYawPitchRoll(0, MathF.PI / 2, 0));

        // Each quad has six vertices, of which the last and the third are the two sides of the
        // ribbon at one end.
        var edges = triangles.Chunk(6).Select(quad => (Left: quad[5], Right: quad[2])).ToArray();
        Assert.All(edges, edge =>
            Assert.Equal(
                0,
                Vector3.Dot(
                    Vector3.Normalize(edge.Right.Position - edge.Left.Position),
                    Vector3.Normalize((edge.Right.Position + edge.Left.Position) / 2 - eye)
                ),
                1e-3f
            )
        );
        Assert.All(edges, edge => Assert.Equal((0f, 1f), (edge.Left.Uv.Y, edge.Right.Uv.Y)));
        var across = edges.Select(edge => edge.Right.Position - edge.Left.Position).ToArray();
        // Sides that swapped between neighbours would point opposite ways and give a negative
        // product.
        Assert.All(across.Zip(across.Skip(1)), pair => Assert.True(Vector3.Dot(pair.First, pair.Second) > -1e-3f));
        // The width curve runs from 0 at the oldest end to 1 at the node, so the last edge has the
        // full width.
        Assert.Equal(0.4f, across[^1].Length(), 0.01f);
        Assert.InRange(across[0].Length(), 0, 0.02f);
        Assert.Equal(1, edges[^1].Left.Uv.X, 1e-4f);
    }

    [Fact]
    public void A_skinned_vertex_stands_as_modelled_until_its_bones_move_and_then_rides_on_them()
    {
        var root = Stage.Add(new Node("Golfer") { Position = new(3, 0, 2), EulerAngles = new(0, 30, 0) });
        var shoulder = root.AddChild("Shoulder");
        shoulder.LocalPosition = new(0, 1.5f, 0);
        var elbow = shoulder.AddChild("Elbow");
        elbow.LocalPosition = new(0.3f, 0, 0);
        Node[] bones = [shoulder, elbow];
        // Taken before the elbow bends, as these matrices fix the pose in which the vertex stands
        // as modelled.
        var binds = SkinnedMeshRenderer.BindPosesOf(root, bones);
        var hand = new Vector3(0.6f, 1.5f, 0);
        Vector3 Skinned(float elbowWeight) =>
            Vector3.Transform(hand, binds[0] * shoulder.WorldMatrix) * (1 - elbowWeight)
            + Vector3.Transform(hand, binds[1] * elbow.WorldMatrix) * elbowWeight;

        Assert.All(new[] { 0f, 0.5f, 1f }, weight => Near(root.TransformPoint(hand), Skinned(weight)));

        elbow.LocalEulerAngles = new(0, 0, 90);
        // The hand is 0.3 beyond the elbow along x, and a quarter turn about z puts it 0.3 above,
        // at 1.8.
        Near(root.TransformPoint(new(0.3f, 1.8f, 0)), Skinned(1));
        Near(root.TransformPoint(hand), Skinned(0));
        // 49 bones are too many. The matrices match them in number, so the count itself must be
        // what is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            new SkinnedMeshRenderer(
                null,
                new Material(Shader.Lit),
                [.. Enumerable.Repeat(elbow, 49)],
                new Matrix4x4[49]
            )
        );
    }

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");

    void Move(Vector3 position)
    {
        trail.Node.Position = position;
        FrameLoop.Step(Frame);
    }

    void Build(Vector3 eye, Quaternion? rotation = null)
    {
        triangles.Clear();
        trail.Build(new RenderView(eye, rotation ?? Quaternion.Identity, Matrix4x4.Identity), triangles);
    }
}
