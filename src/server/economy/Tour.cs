namespace Veltrana.Server;

/// <summary>A step of the career.</summary>
/// <param name="Road">What the game is told of it: trophies, prize and rewards.</param>
/// <param name="PromotionBonus">Trophies given on moving up to it.</param>
/// <param name="Growth">How much more its bags hold than those of tour 0.</param>
public sealed record Tour(TrophyRoadData Road, int PromotionBonus, float Growth, int Tee, int[] Courses)
{
    public int Id => Road.tourId;
}
