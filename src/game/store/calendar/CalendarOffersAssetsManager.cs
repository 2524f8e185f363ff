namespace Veltrana.Game.Store;

/// <summary>Loads the look of the calendar that is presented, and holds it while the menu lasts.</summary>
public sealed class CalendarOffersAssetsManager()
    : FeatureAssetsManager<CalendarOffersAssetsManager, CalendarOfferAssetsScriptableObject>("calendar")
{
    LoadedCalendarOfferAssets? loadedAssets;

    /// <summary>An offer newer than the table wears its first look. Null if the table failed to load.</summary>
    public async Task<LoadedCalendarOfferAssets?> LoadAssetsAsync(int calendarOfferId)
    {
        if (data is null || loadedAssets?.Entry.id == calendarOfferId)
            return loadedAssets;
        var entry = Array.Find(data.assets, entry => entry.id == calendarOfferId) ?? data.assets[0];
        string[] files =
        [
            entry.asRefWindowBg,
            entry.asRefHeaderImg,
            entry.asRefCalendarIcon,
            entry.asRefEmptyCalendarIcon,
            .. entry.packAssets.Select(pack => pack.asRefPackBg),
        ];
        var sprites = await Task.WhenAll(files.Select(file => LoadSprite(file)));
        return loadedAssets = new(entry, sprites[0], sprites[1], sprites[2], sprites[3], sprites[4..]);
    }

    public override void ReleaseAssets()
    {
        base.ReleaseAssets();
        loadedAssets = null;
    }
}
