namespace Veltrana.Game.Tournaments;

/// <summary>One look: three drawings, and the light and the dark colour (as RRGGBB) from which its others are mixed.</summary>
public sealed record TournamentGraphics(string logo, string pattern, string arrow, string glow, string shade);
