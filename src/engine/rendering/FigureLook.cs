using System.Runtime.InteropServices;

namespace Veltrana.Engine;

/// <summary>
/// What a view's posed figures and their shadows look like in one frame, bit for bit, taken only while nothing else in
/// the view changes: two looks that are the same draw the same pixels, so a picture of one stands in for the other.
/// </summary>
public sealed class FigureLook
{
    readonly List<int> words = [];
    readonly List<object> things = [];
    int hash;
    int entryCount = -1;
    (float, bool, int, float) quality;
    int statesEntered;

    /// <summary>The pixels that the figures and their shadows may cover, as the view's comparison found them.</summary>
    public PixelBox Screen { get; private set; }

    /// <summary>
    /// Takes the look of the figures (the skinned renderers) and the shadows among the entries just compared, and says
    /// whether all else is as it was at the frame before: no other renderer changed, came or went, no animator took
    /// another clip, and the quality switches stand.
    /// </summary>
    public bool Take(SceneChanges changes, IReadOnlyList<DrawList.Entry> entries)
    {
        words.Clear();
        things.Clear();
        Screen = default;
        var still = TakeStill(entries.Count);
        for (var i = 0; i < entries.Count; i++)
        {
            switch (entries[i].Renderer)
            {
                case SkinnedMeshRenderer figure:
                    words.Add(i);
                    AddFigure(figure);
                    AddMaterial(figure.Material);
                    break;
                case ProjectedShadow shadow:
                    words.Add(i);
                    AddShadow(shadow);
                    break;
                default:
                    still &= !changes.IsChanged(i);
                    continue;
            }
            var screen = changes.OnScreen(i);
            if (!screen.IsEmpty)
                Screen = Screen.IsEmpty ? screen : Screen.Union(screen);
        }
        var mixed = new HashCode();
        mixed.AddBytes(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(words)));
        foreach (var thing in things)
            mixed.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(thing));
        hash = mixed.ToHashCode();
        return still;
    }

    public bool SameAs(FigureLook other) =>
        hash == other.hash
        && CollectionsMarshal.AsSpan(words).SequenceEqual(CollectionsMarshal.AsSpan(other.words))
        && SameThings(other);

    bool SameThings(FigureLook other)
    {
        if (things.Count != other.things.Count)
            return false;
        for (var i = 0; i < things.Count; i++)
            if (!ReferenceEquals(things[i], other.things[i]))
                return false;
        return true;
    }

    public void CopyTo(FigureLook other)
    {
        other.words.Clear();
        other.things.Clear();
        other.words.AddRange(words);
        other.things.AddRange(things);
        (other.hash, other.Screen) = (hash, Screen);
    }

    bool TakeStill(int count)
    {
        var now = (Quality.RenderScale, Quality.Antialiasing, Quality.TextureLimit, Quality.DetailDistance);
        var still = count == entryCount && now == quality && Animator.StatesEntered == statesEntered;
        (entryCount, quality, statesEntered) = (count, now, Animator.StatesEntered);
        return still;
    }

    void AddFigure(SkinnedMeshRenderer figure)
    {
        AddMesh(figure);
        for (var bone = 0; bone < Math.Min(figure.Bones.Length, SkinnedMeshRenderer.MaxBones); bone++)
            Add(figure.Pose(bone));
    }

    // A shadow's picture follows its box, its own values and its casters, each with its mesh and its place or poses.
    void AddShadow(ProjectedShadow shadow)
    {
        things.Add(shadow);
        Add(shadow.Box);
        AddMaterial(shadow.Material, withTextures: false);
        for (var i = 0; i < Renderer.All.Count; i++)
        {
            if (Renderer.All[i] is not MeshRenderer caster || !shadow.IsCastBy(caster))
                continue;
            if (caster is SkinnedMeshRenderer figure)
                AddFigure(figure);
            else
            {
                AddMesh(caster);
                Add(caster.Node.WorldMatrix);
            }
        }
    }

    void AddMesh(MeshRenderer renderer)
    {
        things.Add(renderer);
        if (renderer.Mesh is { } mesh)
            things.Add(mesh);
        words.Add(renderer.Mesh?.Version ?? -1);
    }

    /// <param name="withTextures">Whether its textures' pixels count: a shadow's own follow its casters.</param>
    void AddMaterial(Material material, bool withTextures = true)
    {
        things.Add(material);
        words.Add(material.LayoutVersion);
        if (withTextures)
        {
            var textures = material.TexturesVersion;
            words.Add((int)textures);
            words.Add((int)(textures >> 32));
        }
        material.AddVectorsTo(words);
    }

    void Add(in Matrix4x4 matrix) =>
        words.AddRange(MemoryMarshal.Cast<Matrix4x4, int>(new ReadOnlySpan<Matrix4x4>(in matrix)));
}
