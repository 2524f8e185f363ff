namespace Veltrana.Art.Golfers;

/// <summary>The club models. Putters come in both of the last two shapes.</summary>
public enum ClubShape
{
    Driver,
    Wood,
    LongIron,
    ShortIron,
    Wedge,
    SandWedge,
    BladePutter,
    MalletPutter,
}
