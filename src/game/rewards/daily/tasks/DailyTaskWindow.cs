/*
 * Handles a purchase in gems for the task windows. A subclass calls Offer to set the price and
 * open the window. A press on the button runs Purchase, which marks the window busy and calls the
 * subclass's Send with OnSuccess and OnError. Success refreshes the task rows and closes the
 * window, while an error leaves it open for another try.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

/// <summary>A window that offers a new task for gems, and cannot be left while the server is asked.</summary>
public abstract class DailyTaskWindow : CardWindow
{
    protected UIButton PurchaseBtn { get; } = Kit.Button(ButtonTone.Confirm).Width(380).Named("ConfirmTask");

    /// <summary>In gems.</summary>
    protected int Price { get; private set; }

    protected void Offer(int price)
    {
        Price = price;
        if (price == 0)
            PurchaseBtn.Set(LocalizationManager.GetString(LocalizationKeys.Free), Purchase);
        else
            PurchaseBtn.Set(price, VirtualCurrency.GM, Purchase);
        SetBusy(false);
        // AddUnique, because Offer runs at each showing and would otherwise subscribe again.
        PlayFabPlayerData.OnVirtualCurrencyUpdate.AddUnique(OnVirtualCurrencyUpdate);
        Open();
    }

    protected abstract void Send(Action onSuccess, Action onError);

    protected virtual void OnAnswer(bool succeeded) { }

    void Purchase()
    {
        SetBusy(true);
        Send(OnSuccess, OnError);
    }

    void OnSuccess()
    {
        DailyTasksManager.I.SetTaskUIObjs();
        SetBusy(false);
        OnAnswer(succeeded: true);
        CloseWindow();
    }

    void OnError()
    {
        SetBusy(false);
        OnAnswer(succeeded: false);
    }

    void OnVirtualCurrencyUpdate(int amount, VirtualCurrency vc) => EnablePurchaseBtn();

    void SetBusy(bool busy)
    {
        window.CloseButton.Interactable = !busy;
        PurchaseBtn.ShowLoadingAnimation(busy);
        EnablePurchaseBtn();
    }

    /// <summary>
    /// The close button doubles as the busy flag, so SetBusy must set it before calling this. At
    /// price 0 a balance of 0 is enough.
    /// </summary>
    void EnablePurchaseBtn() =>
        PurchaseBtn.Enable(
            window.CloseButton.Interactable && PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.GM) >= Price
        );
}
