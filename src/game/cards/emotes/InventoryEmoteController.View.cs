using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

public sealed partial class InventoryEmoteController
{
    const float PreviewScale = 1.6f;

    // The bag's emotes take the collection's cells, so that a figure keeps its size as it moves between the two,
    // rather than a quarter of the card tab's height. Its four phrases stand two by two: three to a row, as the
    // collection has them, would leave the fourth alone on a row of its own.
    readonly Widget emotesContent = InventoryEmoteWindowUIObject.GridFor(ItemClass.EMOTE),
        textsContent = Ui.Grid(2, Space.Medium).Pad(150, Space.Tiny);
    readonly InventoryEmoteWindowUIObject emoteWindow =
            new(ItemClass.EMOTE, LocalizationKeys.EmotesCollection, LocalizationKeys.EmotesToBeCollected),
        textWindow = new(ItemClass.TEXT, LocalizationKeys.TextsCollection, LocalizationKeys.TextsToBeCollected);
    readonly Widget toEquipHolder = Ui.Stack().Size(520, 420).Configure(holder => holder.IgnoresPointer = true);
    Widget emoteSelectInfoWindow = null!;
    Label infoWindowText = null!;

    protected override Widget BuildView() =>
        Ui.Column(
            Space.Medium,
            emoteWindow.Stretch(),
            textWindow.Stretch(),
            emoteSelectInfoWindow = Ui.Column(
                    Space.Large,
                    Kit.Icon("arrow-up", 96),
                    infoWindowText = Kit.Headline(size: TextSize.Heading),
                    Ui.Stack(Kit.Rays(720), toEquipHolder),
                    Kit.Button(ButtonTone.Danger, LocalizationKeys.Cancel, HideSelectionScreen).Named("CancelEquip")
                )
                .Pad(Space.Large)
                .Hidden()
        );
}
