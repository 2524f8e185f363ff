/*
 * Shows a phrase as localized text in a speech bubble and marks selection by size alone.
 */
namespace Veltrana.Game.Cards;

/// <summary>A phrase's card: its words in a speech bubble.</summary>
public sealed class TextEmoteInventoryCard : EmoteCard
{
    readonly Label emoteText = Kit.Strong();

    protected override Widget BuildFace() =>
        Ui.Stack(Kit.Bubble(emoteText, tailAt: 0.25f).Pad(Space.Small, Space.Tiny).Size(290, 108))
            .Pad(6, 4, 6, Space.Small);

    /// <summary>
    /// The item id doubles as the localization key.
    /// </summary>
    protected override void ShowItem() => emoteText.Localized(ItemId);

    /// <summary>
    /// Phrases in the bag keep their size.
    /// </summary>
    protected override void ShowSelection() => Face.Scaled(selected && !isInBag ? SelectedScale : 1);
}
