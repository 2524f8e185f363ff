namespace Veltrana.Tools;

/// <summary>The recordings that each level has. A first-timer's is for tour 0, and is built into the game.</summary>
public enum Strength
{
    Strong,
    Middling,
    Weak,
    FirstTimer,
}
