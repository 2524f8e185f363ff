/*
 * Lays out a heading, three benefits and one button; the heading and the button stay blank here,
 * because Set words them by whether Facebook is linked.
 */
namespace Veltrana.Game.Shell;

public sealed partial class FacebookSecureInfoWindow
{
    Label benefitsText = null!;
    UIButton facebookBtn = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.ConnectToFacebook,
            Close,
            benefitsText = Kit.Strong(null, TextSize.Large),
            Benefit("shield", LocalizationKeys.AccountSecured),
            Benefit("friends", LocalizationKeys.LeaderboardsWithFriends),
            Benefit("gift", LocalizationKeys.SendingGiftsToFriends),
            facebookBtn = Kit.Button(ButtonTone.Secondary).Named("LinkFacebook")
        );
}
