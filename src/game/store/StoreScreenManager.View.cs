namespace Veltrana.Game.Store;

public sealed partial class StoreScreenManager
{
    public const float PageWidth = 1032;

    /// <summary>The page's blocks stand this far apart, below a margin at the top and above a longer one at the foot.</summary>
    const float SectionGap = 50,
        PageTop = 20,
        PageFoot = 100;

    Widget unlocksAtWindow = null!;

    public ScrollView screenScrollRect { get; private set; } = null!;

    /// <summary>The page's blocks, top to bottom. It closes up round one that is hidden or removed.</summary>
    public Column storeContentRT { get; private set; } = null!;

    protected override Widget BuildView() =>
        Ui.Layer(
            screenScrollRect = Ui.Scroll(
                Ui.Stack(
                    storeContentRT = Ui.Column(SectionGap, new DailyDealsManager())
                        .Width(PageWidth)
                        .Pad(top: PageTop, bottom: SectionGap + PageFoot)
                )
            ),
            unlocksAtWindow = Kit.LockedPage("store", LocalizationKeys.StoreScreenLockedText)
        );
}
