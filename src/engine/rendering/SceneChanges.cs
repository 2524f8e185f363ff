using System.Runtime.InteropServices;

namespace Veltrana.Engine;

/// <summary>
/// Where one view's picture differs from the frame before: the rectangles on screen of the renderers that moved or
/// changed, where they were and where they are. A change to the view itself, its light or what it sees changes all of it.
/// </summary>
public sealed class SceneChanges
{
    /// <summary>Pixels around a renderer's rectangle, for edges that its box just misses.</summary>
    const float Margin = 2;

    // Two frames' worth, taken in turns, so that a frame allocates nothing.
    List<Seen> seen = [],
        seenBefore = [];
    int count,
        countBefore = -1;
    Look lookBefore;
    readonly Dictionary<Renderer, int> indexBefore = new(ReferenceEqualityComparer.Instance);

    /// <summary>The pixels that the last call's entry may cover.</summary>
    public PixelBox OnScreen(int entry) => seenBefore[entry].Screen;

    /// <summary>Whether the last call's entry draws otherwise than it did at the call before.</summary>
    public bool IsChanged(int entry) => seenBefore[entry].IsChanged;

    /// <summary>
    /// Lists the rectangles that changed since the last call, in pixels from the top left, each renderer's apart; or
    /// returns true where all of the view changed.
    /// </summary>
    public bool Compare(
        in RenderView view,
        CameraClear clear,
        Color background,
        IReadOnlyList<DrawList.Entry> entries,
        int width,
        int height,
        List<PixelBox> changed
    )
    {
        var look = Look.Of(view, clear, background, width, height);
        changed.Clear();
        var whole = countBefore < 0 || look != lookBefore || look.Sky.Shader.MovesWithTime;
        var sameOrder = countBefore == entries.Count;
        for (count = 0; count < entries.Count; count++)
        {
            if (seen.Count == count)
                seen.Add(new Seen());
            seen[count].Take(entries[count].Renderer, entries, view, width, height);
            sameOrder = sameOrder && seenBefore[count].Renderer == entries[count].Renderer;
        }
        if (!whole)
        {
            if (!sameOrder)
                Reordered(changed);
            for (var i = 0; i < count; i++)
            {
                var now = seen[i];
                if (!sameOrder && (!indexBefore.TryGetValue(now.Renderer, out var at) || at != i))
                    continue;
                var before = seenBefore[i];
                if (now.Always || !now.LooksAlike(before))
                {
                    Add(changed, before.Screen);
                    Add(changed, now.Screen);
                }
                else
                    now.IsChanged = now.AddMovedBones(before, changed);
            }
        }
        (seen, seenBefore, countBefore, lookBefore) = (seenBefore, seen, count, look);
        return whole;
    }

    /// <summary>
    /// Where renderers came, went or were drawn in another order: each of those, where it was and where it is. The
    /// pixels that none of them covers were drawn by the same renderers in the same order.
    /// </summary>
    void Reordered(List<PixelBox> changed)
    {
        indexBefore.Clear();
        for (var i = 0; i < countBefore; i++)
            indexBefore[seenBefore[i].Renderer] = i;
        for (var i = 0; i < count; i++)
        {
            if (indexBefore.TryGetValue(seen[i].Renderer, out var at) && at == i)
                continue;
            Add(changed, seen[i].Screen);
            if (at >= 0 && indexBefore.ContainsKey(seen[i].Renderer))
                Add(changed, seenBefore[at].Screen);
        }
        for (var i = 0; i < countBefore; i++)
        {
            var renderer = seenBefore[i].Renderer;
            if (i >= count || seen[i].Renderer != renderer)
                Add(changed, seenBefore[i].Screen);
        }
        // Those that stayed in place are compared as usual.
        indexBefore.Clear();
        for (var i = 0; i < Math.Min(count, countBefore); i++)
            if (seen[i].Renderer == seenBefore[i].Renderer)
                indexBefore[seen[i].Renderer] = i;
    }

    /// <summary>What decides every pixel of a view, beyond the renderers in it.</summary>
    readonly record struct Look(
        RenderView View,
        CameraClear Clear,
        Color Background,
        int Width,
        int Height,
        Vector3 SunDirection,
        Color SunColor,
        Color Ambient,
        Color FogColor,
        Vector3 Fog,
        Material Sky,
        int SkyVersion,
        long SkyTextures,
        int Globals,
        long GlobalTextures
    )
    {
        public static Look Of(in RenderView view, CameraClear clear, Color background, int width, int height)
        {
            var light = view.Lighting;
            return new(
                view,
                clear,
                background,
                width,
                height,
                light.SunDirection,
                light.SunColor,
                light.Ambient,
                light.FogColor,
                new(light.FogStart, light.FogDistance, light.FogLimit),
                light.Sky,
                light.Sky.Version,
                light.Sky.TexturesVersion,
                Shader.Globals.Version,
                Shader.Globals.TexturesVersion
            );
        }
    }

    /// <summary>A renderer as it was drawn: what decides its pixels, and the rectangle that holds them.</summary>
    sealed class Seen
    {
        Matrix4x4 place;
        Matrix4x4[] poses = new Matrix4x4[SkinnedMeshRenderer.MaxBones];
        readonly PixelBox[] boneScreens = new PixelBox[SkinnedMeshRenderer.MaxBones];
        BoneReach? reach;
        int poseCount;
        Material material = null!;
        int materialVersion;
        long textures;
        Mesh? mesh;
        int meshVersion;

        // A shadow's picture follows its casters, which are not among its own values: each caster with its mesh, and
        // its place followed by the poses of its bones.
        readonly List<(MeshRenderer Caster, Mesh? Mesh, int Version)> casters = [];
        readonly List<Matrix4x4> casterPlaces = [];

        public Renderer Renderer { get; private set; } = null!;
        public PixelBox Screen { get; private set; }
        public bool IsChanged { get; set; }

        /// <summary>Taken as changed in every frame: a stream of triangles built for the view, or a shader that reads the time.</summary>
        public bool Always { get; private set; }

        public void Take(
            Renderer renderer,
            IReadOnlyList<DrawList.Entry> entries,
            in RenderView view,
            int width,
            int height
        )
        {
            (Renderer, material, materialVersion) = (renderer, renderer.Material, renderer.Material.Version);
            textures = renderer.Material.TexturesVersion;
            Always = renderer is StreamRenderer || renderer.Material.Shader.MovesWithTime;
            IsChanged = true;
            (place, poseCount, mesh, reach) = (default, 0, null, null);
            casters.Clear();
            casterPlaces.Clear();
            var bounds = renderer.Bounds;
            switch (renderer)
            {
                case SkinnedMeshRenderer skinned:
                    (mesh, reach) = (skinned.Mesh, skinned.Reach);
                    poseCount = Math.Min(skinned.Bones.Length, SkinnedMeshRenderer.MaxBones);
                    for (var i = 0; i < poseCount; i++)
                    {
                        poses[i] = skinned.Pose(i);
                        if (reach is not null && reach.Moves(i))
                            boneScreens[i] = Project(
                                reach.Boxes[i].Transformed(poses[i]),
                                view.ViewProjection,
                                width,
                                height
                            );
                    }
                    if (reach is not null)
                        bounds = skinned.PosedBounds;
                    break;
                case MeshRenderer plain:
                    (place, mesh) = (plain.Node.WorldMatrix, plain.Mesh);
                    break;
                case Decal decal:
                    place = decal.Box;
                    if (decal is ProjectedShadow shadow)
                    {
                        bounds = Footprint(shadow, entries);
                        TakeCasters(shadow);
                    }
                    else
                        bounds = OnReceivers(bounds, entries);
                    break;
            }
            meshVersion = mesh?.Version ?? 0;
            Screen = bounds.Min.X <= bounds.Max.X ? Project(bounds, view.ViewProjection, width, height) : default;
        }

        /// <summary>Whether it draws the same as before but for the poses of its bones.</summary>
        public bool LooksAlike(Seen before) =>
            place == before.place
            && material == before.material
            && materialVersion == before.materialVersion
            && textures == before.textures
            && mesh == before.mesh
            && meshVersion == before.meshVersion
            && reach == before.reach
            && poseCount == before.poseCount
            && (reach is not null || poses.AsSpan(0, poseCount).SequenceEqual(before.poses.AsSpan(0, poseCount)))
            && CollectionsMarshal.AsSpan(casters).SequenceEqual(CollectionsMarshal.AsSpan(before.casters))
            && CollectionsMarshal.AsSpan(casterPlaces).SequenceEqual(CollectionsMarshal.AsSpan(before.casterPlaces));

        void TakeCasters(ProjectedShadow shadow)
        {
            for (var i = 0; i < Renderer.All.Count; i++)
            {
                if (Renderer.All[i] is not MeshRenderer caster || !shadow.IsCastBy(caster))
                    continue;
                casters.Add((caster, caster.Mesh, caster.Mesh?.Version ?? 0));
                casterPlaces.Add(caster.Node.WorldMatrix);
                if (caster is not SkinnedMeshRenderer skinned)
                    continue;
                // A bone that moves no vertex, as one that only carries others, may move without changing the shadow.
                var reach = skinned.Reach;
                for (var bone = 0; bone < Math.Min(skinned.Bones.Length, SkinnedMeshRenderer.MaxBones); bone++)
                    casterPlaces.Add(reach?.Moves(bone) == false ? default : skinned.Pose(bone));
            }
        }

        /// <summary>Adds where the triangles of the bones that moved were, and are, and says whether any did.</summary>
        public bool AddMovedBones(Seen before, List<PixelBox> changed)
        {
            if (reach is null)
                return false;
            ulong touched = 0;
            for (var i = 0; i < poseCount; i++)
            {
                if (reach.Moves(i) && poses[i] != before.poses[i])
                    touched |= reach.Neighbours[i];
            }
            if (touched == 0)
                return false;
            PixelBox? then = null,
                now = null;
            for (var rest = touched; rest != 0; rest &= rest - 1)
            {
                var bone = System.Numerics.BitOperations.TrailingZeroCount(rest);
                if (bone >= poseCount || !reach.Moves(bone))
                    continue;
                then = then?.Union(before.boneScreens[bone]) ?? before.boneScreens[bone];
                now = now?.Union(boneScreens[bone]) ?? boneScreens[bone];
            }
            if (then is { } old)
                Add(changed, old);
            if (now is { } current)
                Add(changed, current);
            return true;
        }

        /// <summary>
        /// The part of a shadow's box that its casters darken, on the ground that it falls on: their boxes, drawn out
        /// along the light, and cut where the ground's box lies.
        /// </summary>
        static Bounds Footprint(ProjectedShadow shadow, IReadOnlyList<DrawList.Entry> entries)
        {
            var box = shadow.Box;
            if (!Matrix4x4.Invert(box, out var toBox))
                return OnReceivers(shadow.Bounds, entries);
            var cast = Bounds.Empty;
            for (var i = 0; i < Renderer.All.Count; i++)
            {
                if (Renderer.All[i] is not MeshRenderer caster || !shadow.IsCastBy(caster))
                    continue;
                var bounds = caster is SkinnedMeshRenderer skinned ? skinned.PosedBounds : caster.Bounds;
                cast = cast.Including(bounds.Transformed(toBox));
            }
            if (cast.Min.X > cast.Max.X)
                return Bounds.Empty;
            var (min, max) = (Vector3.Max(cast.Min, -Vector3.One), Vector3.Min(cast.Max, Vector3.One));
            if (min.X > max.X || min.Y > max.Y)
                return Bounds.Empty;
            var shown = Bounds.Empty;
            for (var i = 0; i < entries.Count; i++)
            {
                if (entries[i] is not { Renderer: MeshRenderer { ReceivesDecals: true }, Bounds: var ground })
                    continue;
                var cut = WithinHeights(box, min with { Z = -1 }, max with { Z = 1 }, ground.Min.Y, ground.Max.Y);
                var (low, high) = (Vector3.Max(cut.Min, ground.Min), Vector3.Min(cut.Max, ground.Max));
                if (low.X <= high.X && low.Y <= high.Y && low.Z <= high.Z)
                    shown = shown.Including(new Bounds(low, high));
            }
            return shown;
        }

        /// <summary>
        /// The box around the part of a box, given by its corners before a transform, that lies between two heights.
        /// That part's corners are the box's corners between them and the points where its edges cross them.
        /// </summary>
        static Bounds WithinHeights(in Matrix4x4 transform, Vector3 min, Vector3 max, float bottom, float top)
        {
            Span<Vector3> corners = stackalloc Vector3[8];
            for (var corner = 0; corner < 8; corner++)
                corners[corner] = Vector3.Transform(
                    new Vector3(
                        (corner & 1) == 0 ? min.X : max.X,
                        (corner & 2) == 0 ? min.Y : max.Y,
                        (corner & 4) == 0 ? min.Z : max.Z
                    ),
                    transform
                );
            var cut = Bounds.Empty;
            for (var corner = 0; corner < 8; corner++)
            {
                var a = corners[corner];
                if (a.Y >= bottom && a.Y <= top)
                    cut = cut.Including(a);
                // Each edge once, from the corner with the lower number.
                for (var axis = 1; axis < 8; axis <<= 1)
                {
                    if ((corner & axis) != 0)
                        continue;
                    var b = corners[corner | axis];
                    foreach (var height in (ReadOnlySpan<float>)[bottom, top])
                    {
                        if ((a.Y - height) * (b.Y - height) < 0)
                            cut = cut.Including(Vector3.Lerp(a, b, (height - a.Y) / (b.Y - a.Y)) with { Y = height });
                    }
                }
            }
            return cut;
        }

        /// <summary>A decal shows only on the ground that it falls on.</summary>
        static Bounds OnReceivers(Bounds box, IReadOnlyList<DrawList.Entry> entries)
        {
            var shown = Bounds.Empty;
            for (var i = 0; i < entries.Count; i++)
            {
                if (entries[i] is not { Renderer: MeshRenderer { ReceivesDecals: true }, Bounds: var ground })
                    continue;
                var (min, max) = (Vector3.Max(box.Min, ground.Min), Vector3.Min(box.Max, ground.Max));
                if (min.X <= max.X && min.Y <= max.Y && min.Z <= max.Z)
                    shown = shown.Including(new Bounds(min, max));
            }
            return shown;
        }
    }

    static void Add(List<PixelBox> changed, PixelBox box)
    {
        if (!box.IsEmpty)
            changed.Add(box);
    }

    /// <summary>The pixels that a box in the world may cover; all of them when part of it lies behind the eye.</summary>
    static PixelBox Project(Bounds bounds, in Matrix4x4 toClip, int width, int height)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z
            );
            var clip = Vector4.Transform(new Vector4(point, 1), toClip);
            if (!(clip.W > 1e-4f) || !float.IsFinite(clip.X) || !float.IsFinite(clip.Y))
                return new(0, 0, width, height);
            var pixel = new Vector2((clip.X / clip.W + 1) / 2 * width, (1 - clip.Y / clip.W) / 2 * height);
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return PixelBox.Around(min.X - Margin, min.Y - Margin, max.X + Margin, max.Y + Margin);
    }
}
