/*
 * Checks how the account-securing offer reacts to a refused link and to a window already open.
 * Both tests drive it from outside, through a raised event or by closing the other window.
 */
using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Backend;
using Veltrana.Game.Menu;
using Veltrana.Game.Shell;
using Veltrana.Game.Social;

namespace Veltrana.Game.Tests;

public sealed class SecureAccountWindowTests : UiTest
{
    [Fact]
    public void A_refused_Facebook_link_leaves_only_the_close_button_to_go_on()
    {
        var window = new SecureAccountTutorialWindow();
        Show(window);
        Play(0.1f);
        var later = (UIButton)window.Node.SelfAndDescendants().Find(node => node.Name == "Later")!.Widget!;
        Assert.True(later.Interactable);

        FacebookController.OnLinkAccountError.Raise(new BackendError(BackendErrorCode.LinkedToAnotherPlayer, "Taken"));

        Assert.False(later.Interactable);
    }

    [Fact]
    public void The_onboarding_offer_waits_for_a_window_that_is_open_and_opens_when_it_closes()
    {
        // The closing action captures the variable itself, so it must exist before the window is
        // assigned to it.
        Window result = null!;
        Show(result = Kit.Window(null, () => result.Close(), Kit.Body().Says("Rewards")));
        result.Open();
        Play(0.5f);
        Stage.Add(new ProfilePictureManager());
        // The static profile is replaced by an empty one only while the offer is shown, then put
        // back for other tests.
        var profile = PlayFabPlayerData.Profile;
        PlayFabPlayerData.Profile = new();
        var offer = new SecureAccountTutorialWindow();
        Show(offer);
        offer.Show();
        PlayFabPlayerData.Profile = profile;
        Play(0.5f);
        // Nothing covers the result window's close button yet, which shows that the offer is still
        // waiting.
        Assert.False(Window.Hides(result.CloseButton));

        result.Close();
        Play(0.5f);
        Assert.True(Window.Hides(result.CloseButton));
    }
}
