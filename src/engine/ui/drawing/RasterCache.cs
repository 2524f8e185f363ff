/*
 * Keeps rasters for reuse across frames, with a separate store and totals for each key type.
 * Callers try Find before Add; the draw list's events later run Sweep, which releases stale
 * rasters, or Forget, which drops them all.
 */
namespace Veltrana.Engine.Widgets;

/// <summary>Rasters by what they show. Those that have not been drawn for a while are given back.</summary>
static class RasterCache<TKey>
    where TKey : notnull
{
    const int FramesKept = 1800;
    const int FramesKeptWhenFull = 30;
    const long PixelBudget = 16_000_000;
    const int CountBudget = 1500;

    static readonly Dictionary<TKey, Raster> Rasters = [];
    static long pixels;

    static RasterCache()
    {
        UiDrawList.Sweeping += Sweep;
        UiDrawList.Forgetting += Forget;
    }

    public static Raster? Find(TKey key) => Rasters.GetValueOrDefault(key);

    public static Raster Add(TKey key, Raster raster)
    {
        // The key must be absent, or the replaced raster's size would stay in the total.
        pixels += raster.Width * raster.Height;
        return Rasters[key] = raster;
    }

    public static void Release(TKey key, UiDrawList list)
    {
        if (!Rasters.Remove(key, out var raster))
            return;
        pixels -= raster.Width * raster.Height;
        raster.IsReleased = true;
        list.Released.Add(raster);
    }

    static void Forget()
    {
        foreach (var raster in Rasters.Values)
            raster.IsReleased = true;
        Rasters.Clear();
        pixels = 0;
    }

    static void Sweep(UiDrawList list)
    {
        // At frame 2000 this is 200, or 1970 over either budget, so rasters drawn more recently
        // stay even then.
        var oldest =
            list.Frame - (pixels > PixelBudget || Rasters.Count > CountBudget ? FramesKeptWhenFull : FramesKept);
        // Removing entries does not invalidate a Dictionary's enumerator, so Release can run
        // inside the loop.
        foreach (var (key, raster) in Rasters)
            if (raster.LastDrawn < oldest)
                Release(key, list);
    }
}
