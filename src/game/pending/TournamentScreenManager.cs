/*
 * Announces each Set call through OnScreenSet and clears the signal afterwards, so a listener must
 * add itself again to hear the next call.
 */
namespace Veltrana.Game.Tournaments;

public partial class TournamentScreenManager : Component
{
    public static TournamentScreenManager I { get; } = new();

    public static void Install(MenuPlaces places) { }

    public readonly Signal OnScreenSet = new();

    public void Set(bool hideScreen) => OnScreenSet.RaiseAndClear();

    public static bool showScreen;
 public static TournamentTier? tier;
    public static Action? OnShowScreen,
        OnHideScreen;
}
