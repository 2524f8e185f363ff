using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>The equipped club, large, with its figures and its upgrade.</summary>
public sealed partial class ClubCardPropertyWindow : CardWindow
{
    readonly CardFace face = new(1.5f);
    readonly ClubPropertyList propertyBars = new();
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
