namespace Veltrana.Game.Store;

/// <summary>A special offer's three to five items, heaped together with their quantities on top.</summary>
/// <param name="gemSteps">The most gems that each pile but the largest stands for.</param>
public sealed partial class SpecialOfferItemGroup(List<BundleItem> items, int[] gemSteps) : View
{
    static (float X, float Y, float Size)[] PositionsFor(int count) =>
        count switch
        {
            3 => [(0, 10, 390), (-260, -35, 290), (260, -35, 290)],
            4 => [(-85, 40, 350), (135, 65, 270), (-280, -70, 250), (285, -70, 240)],
            5 => [(0, 55, 320), (-295, 85, 220), (295, 85, 220), (-175, -85, 250), (175, -85, 250)],
            _ => throw new InvalidDataException($"A special offer has no layout for {count} items"),
        };
}
