namespace Veltrana.Art.Emotes;

/// <summary>What the fingers do.</summary>
enum Grip
{
    Fist,
    Spread,
    Flat,
    Thumb,
    Point,
    Crossed,
    Pinch,
}
