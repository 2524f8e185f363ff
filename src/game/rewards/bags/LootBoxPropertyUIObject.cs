namespace Veltrana.Game.Rewards;

/// <summary>A bag and what it holds, for the body of a cream window. The window grows with it.</summary>
public sealed partial class LootBoxPropertyUIObject : View
{
    /// <summary>For the title of the window that holds the view.</summary>
    public string BagName { get; private set; } = "";

    const float PanelHeight = 132;

    public LootBoxPropertyUIObject() => this.Stretch();

    public void Set(CatalogItem catalogItem)
    {
        var contents = new LootBoxContents(catalogItem);
        (BagName, tourText.Text) = (contents.Name, contents.Tour.ToUpperInvariant());
        bagImg.Sprite = UIAssetsManager.I.GetLootBoxIcon(catalogItem.BagKind);
        rays.Color = Palette.Of(GameGlobals.GetLootBoxRarity(catalogItem.BagKind)).Top.WithAlpha(0.5f);
        rows.ClearChildren().With(contents.Rows.Select(RowOf));
        PlacePanels([.. contents.Panels.Select(PanelOf)]);
    }

    /// <summary>The height that the card panels take under the stage; 0 when the bag shows none.</summary>
    public float panelsTotalHeight { get; private set; }

    /// <summary>The panels stand one under the other, the first a little below the stage, with room under the last.</summary>
    void PlacePanels(Widget[] shown)
    {
        const float FirstPanelTop = 17,
            RoomAround = 20;
        panels.ClearChildren();
        panelsTotalHeight = 0;
        for (var i = 0; i < shown.Length; i++)
        {
            panels.Add(shown[i].At(Anchor.Top, 0, -FirstPanelTop - PanelHeight * i).FillX());
            panelsTotalHeight += PanelHeight + (i == 0 ? RoomAround : 0);
        }
        panels.Height(panelsTotalHeight).Visible = shown.Length > 0;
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
            .Height(PanelHeight);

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
