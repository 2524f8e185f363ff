namespace Veltrana.Game.Shell;

/// <summary>The downloadable holes of one course.</summary>
public sealed class OneTourAssetReferences(int tour)
{
    public List<ContentReference> levelReferences { get; } =
    [.. Enumerable.Range(1, ContentKeys.HolesPerCourse).Select(level => ContentKeys.Hole(tour, level))];

    /// <summary>Counted from 0.</summary>
    public ContentReference Level(int id) => levelReferences[id];
}
