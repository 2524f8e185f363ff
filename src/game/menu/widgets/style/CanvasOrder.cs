namespace Veltrana.Game.Menu;

/// <summary>The sorting order of every canvas, lowest first. The gaps are for elements lifted a step or two.</summary>
public static class CanvasOrder
{
    public const int Match = 100;
    public const int MatchWindows = 200;
    public const int MatchResult = 300;
    public const int Menu = 400;
    public const int Windows = 500;
    public const int Matchmaking = 600;

    /// <summary>The splash, loading screens and fades between scenes.</summary>
    public const int Splash = 700;
    public const int Message = 800;

    /// <summary>What the device would show over the game: sign-in and purchase sheets, adverts, notifications.</summary>
    public const int Device = 900;
    public const int Debug = 1000;
}
