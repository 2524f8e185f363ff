namespace Veltrana.Game.Match;

/// <summary>When a one-on-one hole is over.</summary>
public static class HoleRules
{
    /// <summary>After a shot. Whoever holes out first gives the other the shot that he is behind, and no more.</summary>
    public static bool IsOver(bool holed, int shots, bool otherHoled, int otherShots, bool shootout) =>
        holed ? otherShots >= shots : otherHoled || (shootout && otherShots > 0);
}
