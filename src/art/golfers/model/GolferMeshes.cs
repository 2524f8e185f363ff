/*
 * Builds golfer and club meshes on first request and keeps them for later calls. Part looks a
 * piece up by sex, garment and type; on a miss, Made gives a fresh Sculptor to Sculpt, which
 * passes it to the shape class for that garment. Club takes a similar route through Cached. Both
 * return null on a headless screen before they touch a cache, so callers must accept null.
 */
using System.Collections.Concurrent;

namespace Veltrana.Art.Golfers;

/// <summary>The meshes of both golfers and of the clubs, each built once. The headless host gets none.</summary>
public static class GolferMeshes
{
    // Parts may be sculpted ahead on a worker; one asked for meanwhile waits for it rather than being made twice.
    static readonly ConcurrentDictionary<(bool Female, Garment Garment, int Type), Lazy<Mesh>> Parts = [];
    /// <summary>
    /// A plain dictionary without a lock, unlike Parts, so Club must not run on two threads at
    /// once.
    /// </summary>
    static readonly Dictionary<ClubShape, Mesh> Clubs = [];

    /// <summary>How many meshes a golfer has to choose from.</summary>
    public static int TypeCount(bool female, Garment garment) =>
        garment switch
        {
            Garment.Cap or Garment.EarMuffs => 2,
            Garment.Hair or Garment.Mask or Garment.Sunglasses => 3,
            Garment.Pants when female => 3,
            _ => 1,
        };

    /// <summary>
    /// Two threads that miss together may each make a Lazy, but GetOrAdd hands both the one that
    /// was stored, so the sculpting runs once. If it throws, that Lazy keeps the exception and
    /// throws it again on later calls.
    /// </summary>
    public static Mesh? Part(bool female, Garment garment, int type) =>
        Screen.IsHeadless
            ? null
            : Parts
                .GetOrAdd((female, garment, type), key =>
                    new(() => Made(clay => Sculpt(clay, new(key.Female), key.Garment, key.Type)))
                )
                .Value;

    public static Mesh? Club(ClubShape shape) => Cached(Clubs, shape, clay => ClubShapes.Club(clay, shape));

    static Mesh? Cached<TKey>(Dictionary<TKey, Mesh> cache, TKey key, Action<Sculptor> sculpt)
        where TKey : notnull
    {
        if (Screen.IsHeadless)
            return null;
        return cache.TryGetValue(key, out var mesh) ? mesh : cache[key] = Made(sculpt);
    }

    static Mesh Made(Action<Sculptor> sculpt)
    {
        var clay = new Sculptor();
        sculpt(clay);
        return clay.ToMesh();
    }

    static void Sculpt(Sculptor clay, Physique body, Garment garment, int type)
    {
        // A new garment needs a case here, and an arm in TypeCount if it has more than one shape.
        switch (garment)
        {
            case Garment.Cap:
                HeadwearShapes.Cap(clay, body, type);
                break;
            case Garment.Shirt:
                GarmentShapes.Shirt(clay, body);
                break;
            case Garment.Gloves:
                SkinShapes.Glove(clay, body);
                break;
            case Garment.Pants:
                GarmentShapes.Pants(clay, body, type);
                break;
            case Garment.Shoes:
                GarmentShapes.Shoes(clay, body);
                break;
            case Garment.Skin:
                SkinShapes.Skin(clay, body);
                break;
            case Garment.Hair:
                new HairShapes(clay, body).Style(type);
                break;
            case Garment.Mask:
                HeadwearShapes.Mask(clay, body, type);
                break;
            case Garment.Sunglasses:
                HeadwearShapes.Sunglasses(clay, body, type);
                break;
            case Garment.EarMuffs:
                HeadwearShapes.EarMuffs(clay, body, type);
                break;
        }
    }
}
