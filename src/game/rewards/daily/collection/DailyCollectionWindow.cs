namespace Veltrana.Game.Rewards;

/// <summary>The daily collection's cards, each under a pair of lights. It has no rules of play.</summary>
public sealed class DailyCollectionWindow : View
{
    const int Cards = 6;

    public DailyCollectionUICard[] cards { get; } =
    [.. Enumerable.Range(0, Cards).Select(_ => new DailyCollectionUICard())];
    public DailyCollectionDoubleUILight[] lights { get; } =
    [.. Enumerable.Range(0, Cards).Select(_ => new DailyCollectionDoubleUILight())];
    public Window window { get; private set; } = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.DailyGifts,
            () => window.Close(),
            Kit.Stage(Ui.Grid(3, Space.Medium, cards.Zip(lights, (card, light) => Ui.Column(Space.Tiny, light, card))))
        );
}
