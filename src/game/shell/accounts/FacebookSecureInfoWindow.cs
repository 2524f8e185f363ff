/*
 * Offers to link or unlink Facebook, depending on the account's present state. Set derives the
 * title, the heading and the button's action from Account.IsLinked, and runs on each Show and
 * after each successful link or unlink.
 */
namespace Veltrana.Game.Shell;

/// <summary>Says what linking Facebook brings, or what unlinking it costs, and starts either.</summary>
public sealed partial class FacebookSecureInfoWindow : AccountWindow
{
    public void Show()
    {
        Set();
        Open();
    }

    protected override void OnWake()
    {
        // Unlinking is carried out through UnlinkAccountWindow, so this window learns of it by the
        // signal.
        Account.OnLinkAccountSuccess.Add(Set);
        Account.OnUnlinkAccountSuccess.Add(Set);
    }

    static Widget Benefit(string icon, string key) =>
        Kit.PaperWell(
                Ui.Row(
                    Space.Medium,
                    Kit.Icon(icon, 96),
                    Kit.Body(key).Flex().Configure(label => label.Alignment = Anchor.Left)
                )
            )
            .Stretch();

    void Set()
    {
        // One caption serves as both the title and the button's text.
        var caption = window.Title.Text = Account.IsLinked
            ? $"{Text(LocalizationKeys.Unlink)} {Account.Name}"
            : Text(LocalizationKeys.ConnectToFacebook);
        benefitsText.Text =
            Text(Account.IsLinked ? LocalizationKeys.YouWillLoseAccessTo : LocalizationKeys.YouWillGetAccessTo) + ":";
        facebookBtn.Set(caption, Account.IsLinked ? UnlinkFacebookAccount : LinkFacebookAccount);
    }

    void LinkFacebookAccount() => Link(Account, Set, Account.ExplainLinkError);

    void UnlinkFacebookAccount() => MenuWindows.Get<UnlinkAccountWindow>().Show(Account.Platform);
}
