/*
 * Entry point that receives the scene for the main menu.
 */
namespace Veltrana.Game.Menu;

public static class MainMenuScene
{
    public static void Build(Scene scene) { }
}
