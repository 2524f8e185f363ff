namespace Veltrana.Game.Store;

/// <summary>The calendars' table: a look for every offer that the server can present.</summary>
public sealed record CalendarOfferAssetsScriptableObject(CalendarOfferAssets[] assets);
