namespace Veltrana.Game.Rewards;

/// <summary>A bag and what it holds, for the body of a cream window. The window grows with it.</summary>
public sealed partial class LootBoxPropertyUIObject : View
{
    /// <summary>For the title of the window that holds the view.</summary>
    public string BagName { get; private set; } = "";

    public LootBoxPropertyUIObject() => this.Stretch();

    public void Set(CatalogItem catalogItem)
    {
        var contents = new LootBoxContents(catalogItem);
        (BagName, tourText.Text) = (contents.Name, contents.Tour.ToUpperInvariant());
        bagImg.Sprite = UIAssetsManager.I.GetLootBoxIcon(catalogItem.BagKind);
        rays.Color = Palette.Of(GameGlobals.GetLootBoxRarity(catalogItem.BagKind)).Top.WithAlpha(0.5f);
        rows.ClearChildren().With(contents.Rows.Select(RowOf));
        panels.ClearChildren().With(contents.Panels.Select(PanelOf)).Visible = contents.Panels.Any();
    }

    static Widget RowOf(LootBoxContents.Row row) =>
        Kit.Well(
                Ui.Row(
                    Space.Small,
                    Kit.Icon(row.Icon, 76),
                    Ui.Column(
                            0,
                            Kit.Caption(null, TextSize.Least).Says(row.Name).Align(Anchor.Left),
                            Kit.Label(null, TextSize.Large).Says(row.Range).Tint(row.Color).OneLine().Align(Anchor.Left)
                        )
                        .Flex()
                )
            )
            .Pad(Space.Small, 0)
            .Height(104)
            .Stretch();

    static Widget PanelOf(LootBoxContents.Panel panel) =>
        Kit.PaperWell(
                Ui.Row(
                    Space.Small,
                    [
                        Kit.Strong(null, TextSize.Label).Says(panel.Caption).Align(Anchor.Left).Flex(),
                        .. panel.Entries.Select(EntryOf),
                    ]
                )
            )
            .Height(132)
            .Stretch();

    static Widget EntryOf(LootBoxContents.Cards cards) =>
        Ui.Row(
            Space.Tiny,
            Ui.Image(cards.Icon).Size(68, 84),
            Ui.Column(
                    0,
                    Kit.Heading(null, TextSize.Larger).Says($"x{cards.Amount}").Align(Anchor.Left),
                    Kit.Strong(null, TextSize.Least)
                        .Says(cards.RarityName)
                        .Tint(Palette.Of(cards.Rarity).Lip)
                        .OneLine()
                        .Align(Anchor.Left)
                )
                .Width(136)
        );
}
