using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>One side of the comparison of two clubs.</summary>
public sealed partial class ClubCompareWindowCardUIObject(Action onChanged) : View
{
    /// <summary>Raised when the side has been filled, and then cleared.</summary>
    public readonly Signal OnWindowSet = new();

    readonly CardFace face = new(1.1f);
    readonly ClubPropertyList bars = new();
    readonly SelectPanel select = new();
    readonly Label nameText = Kit.Label(null, TextSize.Strong).OneLine().Size(376, 44);
    readonly Widget newCardPanel = Kit.Tag(LocalizationKeys.New).At(Anchor.TopRight, 24, 0).Rotated(-10);

    public ClubCardUIObject card { get; private set; } = null!;
    public UIButton UpgradeBtn => upgradePanel.UpgradeBtn;
    public UIButton EquipBtn => select.EquipBtn;
    public bool IsUpgrading => upgradePanel.IsUpgrading;

    public void Set(ClubCardUIObject clubCard)
    {
        card = clubCard;
        nameText.Text = card.CardName;
        // The card frame marks a club not yet owned with its shade and draws every brand mark faint already, so the
        // side does not fade the picture and the mark a second time.
        face.Show(card);
        newCardPanel.Visible = card.IsNewCard;
        upgradePanel.Set(card);
        bars.Set(card);
        select.Set(card, card.isUnlocked, onChanged);
        OnWindowSet.RaiseAndClear();
    }
}
