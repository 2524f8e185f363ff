namespace Veltrana.Game.Menu;

/// <summary>A sprite and the id that it is looked up by.</summary>
public sealed record SpriteWithId(string id, Sprite sprite);
