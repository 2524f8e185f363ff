using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>The collection of emotes, or of phrases: those owned, and under them those still to be had.</summary>
public sealed partial class InventoryEmoteWindowUIObject(ItemClass kind, string headerKey, string toBeCollectedKey)
    : View
{
    readonly Widget unlockedCardsHolder = GridFor(kind),
        lockedCardsHolder = GridFor(kind);
    readonly UIButton useButton = Kit.SmallButton(ButtonTone.Confirm, LocalizationKeys.Use).Named("Use").Hidden();

    public ItemClass itemClass => kind;

    /// <summary>Under a chosen phrase, room for the half of its Use button that hangs below the bubble.</summary>
    const float PhraseRowSpacing = Space.Huge;

    public static Widget GridFor(ItemClass kind) =>
        kind == ItemClass.EMOTE
            ? InventoryScreenManager.CardGrid()
            : Ui.Grid(3, Space.Medium).Configure(grid => grid.Spacing = new(Space.Medium, PhraseRowSpacing));

    /// <summary>An emote's button sits under its figure; a phrase's straddles the bubble's edge, as the next row is close.</summary>
    float UseButtonDrop => kind == ItemClass.EMOTE ? Space.Large : 0;

    /// <summary>Puts a card last among the owned or the missing.</summary>
    public void Place(EmoteCard card)
    {
        (card.isUnlocked ? unlockedCardsHolder : lockedCardsHolder).Add(card);
        toBeCollected.Visible = lockedCardsHolder.ChildWidgets.Any();
    }

    public void ShowUseButton(EmoteCard card, Action onUse)
    {
        useButton.SetAndShow(onUse);
        useButton.WorldPosition = card.WorldPoint(Anchor.Bottom);
        useButton.AnchoredY -= UseButtonDrop;
    }

    public void HideUseButton() => useButton.Show(false);
}
