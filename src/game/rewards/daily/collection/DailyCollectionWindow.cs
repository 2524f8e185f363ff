namespace Veltrana.Game.Rewards;

/// <summary>The daily collection's cards, each under a pair of lights. It has no rules of play.</summary>
public sealed partial class DailyCollectionWindow : View
{
    const int Cards = 6;

    public DailyCollectionUICard[] cards { get; } =
    [.. Enumerable.Range(0, Cards).Select(_ => new DailyCollectionUICard())];
    public DailyCollectionDoubleUILight[] lights { get; } =
    [.. Enumerable.Range(0, Cards).Select(_ => new DailyCollectionDoubleUILight())];
    public Window window { get; private set; } = null!;
}
