/*
 * Shows one friend's gift state on a button and puts taps into the shared send or claim queue.
 * SetGiftButton reads the state afresh on waking, on a language change and after a request, so the
 * button follows the stored data.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Social;

/// <summary>Accepts a friend's gift, or sends them one.</summary>
sealed partial class FriendGiftButton(string friendId, GiftQueue sends, GiftQueue claims) : View
{
    readonly UIButton giftBtn = Kit.SmallButton(ButtonTone.Secondary).Width(210).Named("Gift");

    protected override void OnWake()
    {
        LocalizationManager.OnLanguageChange.Add(SetGiftButton);
        SetGiftButton();
    }

    void SetGiftButton()
    {
        var friendGift = PlayFabPlayerData.GetFriendGiftData(friendId);
        // Without a record for the friend, canClaim is false and canSend true, so the button
        // offers to send. A claim goes before a send when both are open.
        var (canClaim, canSend) = (friendGift?.canClaim == true, friendGift?.canSend != false);
        var key =
            canClaim ? LocalizationKeys.Accept
            : canSend ? LocalizationKeys.Send
            : LocalizationKeys.Sent;
        giftBtn.ShowLoadingAnimation(false);
        giftBtn.activeBtnSpr = Skin.Button(canClaim ? ButtonTone.Confirm : ButtonTone.Secondary);
        giftBtn.Set(
            LocalizationManager.GetString(key).Capitalize(),
            canClaim ? () => Queue(claims, OnClaimSuccess) : () => Queue(sends, SetGiftButton)
        );
        giftBtn.Enable(canClaim || canSend);
    }

    void Queue(GiftQueue queue, Action onSuccess)
    {
        giftBtn.ShowLoadingAnimation(true);
        // Blocks further taps until SetGiftButton runs again, so one tap queues one request.
        giftBtn.Interactable = false;
        queue.Add(new FriendGiftRequest(friendId, onSuccess, SetGiftButton));
    }

    void OnClaimSuccess()
    {
        var gift = PlayFabGameData.gameData;
        MainScreenManager.I.Receive(
            Enum.Parse<VirtualCurrency>(gift.friendGiftCurrency),
            gift.friendGiftAmount,
            WorldPosition
        );
        SetGiftButton();
    }
}
