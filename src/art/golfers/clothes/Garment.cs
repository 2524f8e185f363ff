namespace Veltrana.Art.Golfers;

/// <summary>The classes of a golfer's parts, in the order of the catalog's clothing classes.</summary>
public enum Garment
{
    Cap,
    Shirt,
    Gloves,
    Pants,
    Shoes,
    Skin,
    Hair,
    Mask,
    Sunglasses,
    EarMuffs,
}
