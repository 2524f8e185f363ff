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
}
