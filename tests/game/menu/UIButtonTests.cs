/*
 * Taps one confirm button on the test stage and checks which action ran and how the button looks
 * afterwards. xUnit creates the class anew for each test, so the constructor shows a fresh button
 * and the click list starts empty.
 */
using Veltrana.Engine.Tests;
using Veltrana.Game.Menu;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public class UIButtonTests : UiTest
{
    readonly UIButton button = Kit.Button(ButtonTone.Confirm);
    readonly List<string> clicks = [];

    public UIButtonTests()
    {
        Show(button);
        Play(0.1f);
    }

    [Fact]
    public void Setting_a_button_up_again_replaces_its_action_and_leaves_no_pressed_look()
    {
        button.Set("Claim", () => clicks.Add("first"));
        button.Set("Claim", () =>
        {
            // The action disables its own button, so the second tap must add nothing.
            clicks.Add("second");
            button.Enable(false);
        });
        Tap(button.ScreenRect.Center);
        Tap(button.ScreenRect.Center);
        Play(0.3f);

        Assert.Equal(["second"], clicks);
        Assert.Same(button.disabledBtnSpr, button.Sprite);
        Assert.Equal(Vector3.One, button.Node.LocalScale);
    }

    [Fact]
    public void A_price_that_cannot_be_paid_looks_usable_until_it_is_forced_grey()
    {
        button.Set(1500, VirtualCurrency.GM, () => clicks.Add("bought"));
        // Enable(false) stops the taps but keeps the active sprite and the gem colour; only
        // ForceDisable turns them grey.
        button.Enable(false);
        Tap(button.ScreenRect.Center);
        Assert.Empty(clicks);
        Assert.Equal((button.activeBtnSpr, "1,500 <sprite=1>", Palette.GemText), Look);

        button.ForceDisable();
        Assert.Equal((button.disabledBtnSpr, "1,500 <sprite=5>", Palette.DisabledText), Look);

        // This also takes back the forced grey, though the button still cannot be used.
        button.Enable(false);
        Assert.Equal((button.activeBtnSpr, "1,500 <sprite=1>", Palette.GemText), Look);
        Assert.False(button.Interactable);
    }

    /// <summary>
    /// A boxed tuple compares by value, so one assert covers sprite, text and colour.
    /// </summary>
    object Look => (button.Sprite, button.btnTextTMP.Text, button.btnTextTMP.Color);
}
