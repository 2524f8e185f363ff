using Veltrana.Engine;
using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Menu;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public sealed class FlyInTests : UiTest
{
    /// <summary>A lone icon is the last one: it carries everything and arrives without the counting sounds.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(8, 2)]
    public void Coins_sound_as_they_fly_only_when_more_than_one_icon_flies(int icons, int sounds)
    {
        var header = new CurrencyHeader();
        Show(header);
        var coins = new CurrencyAnimationController(VirtualCurrency.PC, header.Coins, header.Flights)
        {
            OnTargetReached = amount => header.Coins.Count += amount,
        };
        List<string> heard = [];
        Audio.OnPlayed.Add(clip => heard.Add(clip.Name), AM.i);

        coins.StartAnimation(icons, 500, Vector3.Zero, null);
        Play(3);

        Assert.Equal((sounds, 500), (heard.Count, header.Coins.Count));
    }

    /// <summary>Each arrival, and each spend, makes the counter jump five units and settle within a fifth of a second.</summary>
    [Fact]
    public void An_arrival_makes_the_counter_jump_five_units_and_settle()
    {
        var header = new CurrencyHeader();
        Show(header);
        var gems = new CurrencyAnimationController(VirtualCurrency.GM, header.Gems, header.Flights);
        var rest = header.Gems.AnchoredPosition.Y;
        var highest = 0f;

        gems.AnimateHeader(-40);
        for (var step = 0; step < 250; step++)
        {
            FrameLoop.Step(0.001f);
            highest = MathF.Max(highest, MathF.Abs(header.Gems.AnchoredPosition.Y - rest));
        }

        Assert.Equal(5f, highest, 0.25f);
        Assert.Equal(rest, header.Gems.AnchoredPosition.Y, 0.001f);
    }
}
