using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Menu;
using Veltrana.Game.Shell;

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
}
