/*
 * Shows the upgrade state of one club and runs the purchase. Set picks the state, OfferUpgrade
 * prepares the button, and UpgradeCard starts the animation and the server request together. Both
 * answers end in Finish, which lets the owner redraw.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>How far a club is from its next level, or the button that buys that level.</summary>
public sealed partial class ClubUpgradePanel(Action onChanged, Func<Vector3> cardPosition) : View
{
    ClubCardUIObject card = null!;
    int upgradePrice;

    public UIButton UpgradeBtn { get; private set; } = null!;

    /// <summary>The server has yet to answer.</summary>
    public bool IsUpgrading { get; private set; }

    /// <summary>
    /// Caption and button are reset first, so a locked or maxed club leaves the panel blank. An
    /// unlocked club that needs 10 cards and has 7 asks for 3 more.
    /// </summary>
    public void Set(ClubCardUIObject card)
    {
        this.card = card;
        caption.Text = "";
        UpgradeBtn.Show(false);
        if (card.IsUpradable())
            OfferUpgrade(PlayFabPlayerData.VIPPass?.active == true);
        else if (card is { isUnlocked: true, IsMaxed: false })
            caption.Text = LocalizationManager.Format(
                LocalizationKeys.CollectXMoreToUpgrade,
                card.nextLevelCardCount - card.count
            );
    }

    protected override void OnWake() => PlayFabPlayerData.OnVirtualCurrencyUpdate.Add((_, _) => EnableUpgradeBtn());

    void OfferUpgrade(bool isVip)
    {
        // No discount is calculated here: the tag only states 25 percent, while the price is taken
        // as the card gives it.
        upgradePrice = card.UpgradePrice;
        caption.Text = LocalizationManager.GetString(
            isVip ? LocalizationKeys.VipUpgradeAvailable : LocalizationKeys.UpgradeAvaible
        );
        (discountPanel.Visible, discountPanel.Text) = (isVip, "-" + Numbers.Percent(25));
        UpgradeBtn.Set(upgradePrice, VirtualCurrency.PC, UpgradeCard);
        EnableUpgradeBtn();
    }

    /// <summary>
    /// A balance update may arrive while a request is pending; the check keeps it from enabling the
    /// button for a second purchase.
    /// </summary>
    void EnableUpgradeBtn()
    {
        if (!IsUpgrading)
            UpgradeBtn.Enable(PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.PC) >= upgradePrice);
    }

    void UpgradeCard()
    {
        IsUpgrading = true;
        UpgradeBtn.ForceDisable();
        // The callbacks use this captured card, because Set may have put another in the field
        // before the server answers.
        var (upgraded, price) = (card, upgradePrice);
        CardUpgradeController.I.AnimateUpgrade(upgraded, cardPosition());
        PlayFabPlayerData.UpgradeCard(
            upgraded.ItemId,
            () =>
            {
                InventoryScreenManager.I.IncreaseClubCardLevel(upgraded);
                DailyTasksManager.I?.UpdateTask(DailyTaskKind.UpgradeAnyClubs, 1);
                Finish();
            },
            () =>
            {
                CardUpgradeController.I.HideScreen();
                Finish();
            }
        );
    }

    /// <summary>
    /// The flag is cleared before onChanged, so that a Set made from that callback can enable the
    /// button again.
    /// </summary>
    void Finish()
    {
        IsUpgrading = false;
        onChanged();
    }
}
