/*
 * Static signals for level loading, so listeners can subscribe without a scene controller
 * instance.
 */
namespace Veltrana.Game.Shell;

public sealed class SceneController : Component
{
    public static readonly Signal onLevelLoaded = new();
    public static readonly Signal onPlayersLoaded = new();
    public static readonly Signal onLevelUnloaded = new();
}
