namespace Veltrana.Game.Flight;

/// <summary>Sifts the contacts of a sweep. Lists are changed in place, as they are reused at every step.</summary>
public static class RaycastHitExtensions
{
    /// <summary>The highest real contact, the first of equals; the default hit if there is none.</summary>
    public static RayHit GetHighestHit(this List<RayHit> hits) =>
        hits.RemoveZeroHits().GetHighestHitId() is >= 0 and var index ? hits[index] : default;

    /// <summary>The index of the highest contact, the first of equals; -1 if there is none.</summary>
    public static int GetHighestHitId(this List<RayHit> hits)
    {
        var highest = -1;
        for (var i = 0; i < hits.Count; i++)
            if (highest < 0 || hits[i].Point.Y > hits[highest].Point.Y)
                highest = i;
        return highest;
    }

    /// <summary>Drops the contacts with colliders that the sweep started inside.</summary>
    public static List<RayHit> RemoveZeroHits(this List<RayHit> hits)
    {
        hits.RemoveAll(static hit => hit.Point == Vector3.Zero && hit.Distance == 0);
        return hits;
    }

    public static List<RayHit> RemoveSlowZoneAndFlag(this List<RayHit> hits)
    {
        hits.RemoveAll(static hit => hit.Tag is Tags.Slow or Tags.Flag);
        return hits;
    }
}
