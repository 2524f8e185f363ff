using System.Globalization;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Menu;

/// <summary>One entry of the inbox: a message to acknowledge or a gift to claim.</summary>
sealed partial class RemoteMessageUIObject : View
{
    const float ReadAlpha = 0.5f;

    /// <summary>The gift's band is as wide as its amount and this much more at each side.</summary>
    const float RewardMargin = 30;

    readonly string[] headers,
        messages;

    public RemoteMessageUIObject(RemoteMessage msg)
        : this(msg.dateEpoch, msg.headers, msg.messages, "mail", LocalizationKeys.GotIt)
    {
        btn.SetAndShow(() => MessageChecked(msg));
        if (RemoteMessagesManager.IsMessageChecked(msg.id))
            ShowAsDone();
    }

    public RemoteMessageUIObject(PlayerGiftData gift)
        : this(gift.dateEpoch, gift.headers, gift.messages, "gift", LocalizationKeys.Claim)
    {
        var currency = EnumNames.ParseOrDefault<VirtualCurrency>(gift.gift.itemID);
        btn.SetAndShow(() => ClaimGift(currency, gift.gift.quantity));
        if (rtRewardPanel.Visible = currency is VirtualCurrency.PC or VirtualCurrency.GM)
            tmpReward.Priced(gift.gift.quantity, currency);
    }

    RemoteMessageUIObject(int dateEpoch, string[] headers, string[] messages, string iconName, string buttonKey)
    {
        (epochDate, this.headers, this.messages) = (dateEpoch, headers, messages);
        tmpDate.Text = DateTimeOffset
            .FromUnixTimeSeconds(dateEpoch)
            .ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);
        icon.Sprite = Sprites.Get($"icons/{iconName}");
        btn.btnTextTMP!.Localized(buttonKey);
        this.Stretch();
        ShowTexts();
        LocalizationManager.OnLanguageChange.Add(ShowTexts);
    }

    public int epochDate { get; }

    /// <summary>The gift's icons fly from the currency's own icon, at the end of its amount.</summary>
    internal Vector3 GiftIconPosition => tmpReward.CharacterPosition(tmpReward.CharacterCount - 1);

    /// <summary>English stands in for a language that the operators left out.</summary>
    static string InLanguage(string[] texts) =>
        texts.ElementAtOrDefault((int)LocalizationManager.I.GetLanguageISOCode()) is { Length: > 0 } text
            ? text
            : texts.FirstOrDefault() ?? "";

    void ShowTexts() => (tmpHeader.Text, tmpMsg.Text) = (InLanguage(headers), InLanguage(messages));

    void ShowAsDone() =>
        (imgBg.Alpha, btn.Visible, rtRewardPanel.Visible, goCheckedPanel.Visible) = (ReadAlpha, false, false, true);

    void MessageChecked(RemoteMessage msg)
    {
        RemoteMessagesManager.SaveCheckedMessage(msg.id);
        RemoteMessagesManager.I.SetNotifications();
        ShowAsDone();
    }

    void ClaimGift(VirtualCurrency currency, int quantity)
    {
        btn.Enable(false);
        PlayFabPlayerData.ClaimPlayerGift(() => OnClaimed(currency, quantity), () => btn.Enable(true));
    }

    void OnClaimed(VirtualCurrency currency, int quantity)
    {
        RemoteMessagesManager.I.SetNotifications();
        if (currency == VirtualCurrency.GM)
            MainScreenManager.I.AnimateGems(quantity, GiftIconPosition, ShowAsDone);
        else if (currency == VirtualCurrency.PC)
            MainScreenManager.I.AnimateCoins(quantity, GiftIconPosition, ShowAsDone);
        else
            // A gift of another kind has no icons to fly, but it was claimed all the same and must not look pending.
            ShowAsDone();
    }
}
