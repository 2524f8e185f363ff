namespace Veltrana.Game.Rewards;

public sealed partial class LootBoxManager
{
    // Four slots fill the row's width, each scaled from its design.
    protected override Widget BuildView() =>
        lootBoxHolderHLG = Ui.Grid(LootBoxSlotUIObject.Slots, Space.Medium)
            .SharingWidth(LootBoxSlotUIObject.DesignAspect, scalesChildren: true)
            .Align(Anchor.Bottom)
            .Fill();
}
