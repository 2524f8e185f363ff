/*
 * Holds the look of each tour: menu icons loaded ahead and kept by tour id, header photographs
 * made on request, and colours parsed from the data at each call. LoadTrophyRoadGraphicsAsync
 * fills the icons, and ReleaseAssets empties them. Lookups of colours and photographs go through
 * EntryOf, which gives an unknown tour the first entry's look, while a missing icon yields null.
 */
namespace Veltrana.Game.Tournaments;

/// <summary>The pictures and colours of every tour.</summary>
public sealed class TrophyRoadAssetsManager()
    : FeatureAssetsManager<TrophyRoadAssetsManager, TrophyRoadAssetsScriptableObject>("trophyroad")
{
    const int PhotoWidth = 1080,
        PhotoHeight = 520;

    /// <summary>
    /// Filled by GetGraphicsAsync. A tour without an icon file, or whose load has not finished, has
    /// no entry.
    /// </summary>
    readonly Dictionary<int, Sprite?> icons = [];

    public async Task LoadTrophyRoadGraphicsAsync(CancellationToken token)
    {
        try
        {
            // The icons load side by side, and each is stored as it arrives, so a cancelled run
            // can leave some of them in place.
            await Task.WhenAll(data.graphics.Select(tour => GetGraphicsAsync(tour, token)));
        }
        catch (OperationCanceledException)
        {
            Log.Message("task LoadTrophyRoadGraphicsAsync was cancelled");
        }
    }

    public Sprite? GetIconSprite(int tourId) => icons.GetValueOrDefault(tourId);

    public bool IsIconAviable(int tourId) => GetIconSprite(tourId) is not null;

    /// <summary>A photograph needs its hole built, so a tour's are taken only when its header is about to be seen.</summary>
    public async Task<Sprite[]> GetHeaderSprites(int tourId)
    {
        // WhenAll returns results in the order of its tasks, so the sprites keep the order of the
        // header's entries.
        var photos = await Task.WhenAll(
            EntryOf(tourId)
                .header.Select(view =>
                    CourseBackdrop.Picture(view.course, PhotoWidth, PhotoHeight, view.tee, view.hole)
                )
        );
        return [.. photos.Select(photo => new Sprite(photo))];
    }

    /// <summary>The tour's colour as a ramp, for its pennants.</summary>
    public Ramp GetTourRamp(int tourId)
    {
        var colors = GetTourColors(tourId);
        // The lightest step is the top colour moved 30% towards white; the other two are the
        // tour's own colours.
        return new(Color.Lerp(colors.basicTopColor, Color.White, 0.3f), colors.basicTopColor, colors.basicBotCol);
    }

    /// <summary>A scorecard edged in the tour's colour.</summary>
    public Sprite GetMainMenuBtnSprite(int tourId) =>
        TrophyRoadMainScreenButton.Card(Palette.Paper with { Lip = GetTourColors(tourId).basicTopColor });

    public TrophyRoadTourColors GetTourColors(int tourId)
    {
        var tour = EntryOf(tourId);
        return new(
            Color.Hex(tour.basicBotCol),
            Color.Hex(tour.basicTopColor),
            Color.Hex(tour.vipBotCol),
            Color.Hex(tour.vipTopCol)
        );
    }

    /// <summary>
    /// Entry 0 is the bottom and entry 1 the top, so the data must hold at least two colours.
    /// </summary>
    public Color GetVIPPassGradientColor(bool bottom) => Color.Hex(data.VIPPassColors[bottom ? 0 : 1]);

    /// <summary>
    /// Picks the colour at the player's height on the current tour's gradient. isVIP outweighs
    /// isLeft, so the pass colours apply to either side. A progress of 0.5 gives the midpoint
    /// between bottom and top.
    /// </summary>
    public Color GetColorByTrophies(int trophies, bool isLeft, bool isVIP)
    {
        var tour = TrophyRoadRules.TourAt(PlayFabGameData.trophyRoadData, trophies);
        var colors = GetTourColors(tour.tourId);
        var (bottom, top) =
            isVIP ? (GetVIPPassGradientColor(bottom: true), GetVIPPassGradientColor(bottom: false))
            : isLeft ? (colors.basicBotCol, colors.basicTopColor)
            : (colors.vipBotCol, colors.vipTopCol);
        return Color.Lerp(bottom, top, TrophyRoadRules.Progress(tour, trophies));
    }

    public override void ReleaseAssets()
    {
        icons.Clear();
        base.ReleaseAssets();
    }

    async Task GetGraphicsAsync(TrophyRoadGraphics tour, CancellationToken token)
    {
        if (tour.tourIconSpriteRef is not { } file)
            return;
        var icon = await LoadSprite(file, token);
        // Checked again after the load, so that an icon arriving after cancellation is not put
        // back into a dictionary that may have been cleared.
        token.ThrowIfCancellationRequested();
        icons[tour.tourId] = icon;
    }

    /// <summary>
    /// The fallback needs at least one entry in graphics; with an empty array the index throws.
    /// </summary>
    TrophyRoadGraphics EntryOf(int tourId) =>
        Array.Find(data.graphics, tour => tour.tourId == tourId) ?? data.graphics[0];
}
