/*
 * Keeps the shared instance, read through Live, with a count and a callback.
 */
namespace Veltrana.Game.Menu;

public sealed class UIManager : Component
{
    public static UIManager I
    {
        get => Live(field);
        set;
    } = null!;
    public const int screensToLoad = 6;
    public Action? onStartTutorialLevel;
}
