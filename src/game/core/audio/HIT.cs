namespace Veltrana.Game.Core;

/// <summary>The sounds of the ball landing.</summary>
public enum HIT
{
    ROUGH,
    SEMIROUGH,
    FAIRWAY,
    GREEN,
    HOLE,
}
