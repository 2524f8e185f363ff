/*
 * A shared instance that reports itself inactive; Install and Set do nothing, and OnScreenOpen is
 * not raised here.
 */
namespace Veltrana.Game.Tournaments;

public partial class TrophyRoadScreenManager : Component
{
    public static TrophyRoadScreenManager I { get; } = new();

    public static readonly Signal OnScreenOpen = new();

    public static void Install(MenuPlaces places) { }

    public void Set() { }

    public bool IsActive => false;
}
