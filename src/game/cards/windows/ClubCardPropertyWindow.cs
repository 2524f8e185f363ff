using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>The equipped club, large, with its figures and its upgrade.</summary>
public sealed class ClubCardPropertyWindow : CardWindow
{
    readonly CardFace face = new(1.5f);
    readonly ClubPropertyList propertyBars = new();
    ClubUpgradePanel upgradeContent = null!;
    Label kindText = null!;
    ClubCardUIObject card = null!;

    public static ClubCardPropertyWindow Instance => MenuWindows.Get<ClubCardPropertyWindow>();

    public void ShowWindow(ClubCardUIObject itemCard)
    {
        card = itemCard;
        SetWindow();
        Open();
    }

    public override void CloseWindow()
    {
        if (!upgradeContent.IsUpgrading)
            base.CloseWindow();
    }

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.Cards,
            CloseWindow,
            Kit.Stage(
                Ui.Row(
                    Space.Large,
                    face,
                    Ui.Column(
                            Space.Large,
                            kindText = Kit.Headline(null, TextSize.Title, TextStyles.Mint).Max(height: 150),
                            upgradeContent = new(SetWindow, () => face.WorldPosition)
                        )
                        .Flex()
                )
            ),
            propertyBars.Stretch()
        );

    void SetWindow()
    {
        window.Title.Text = card.CardName;
        kindText.Text = GameGlobals.GetItemClassWithRarityString(card.itemClass, card.cardRarity);
        face.Show(card);
        upgradeContent.Set(card);
        // A maxed club has no next level to show, and the window is the shorter for it.
        upgradeContent.Visible = !card.IsMaxed;
        propertyBars.Set(card);
    }
}
