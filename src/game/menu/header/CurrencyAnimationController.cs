using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Game.Core.VIRTUAL_CURRENCY;

namespace Veltrana.Game.Menu;

/// <summary>The fly-ins of coins or of gems into the header, with their sounds.</summary>
public sealed class CurrencyAnimationController(VirtualCurrency vc, HeaderCounter counter, Widget objHolder)
    : FlyInAnimator(counter.Icon, counter, counter.Blink, objHolder, () => counter.IconPosition)
{
    int running;

    public static bool IsAnimating =>
        MainScreenManager.I is { } main && main.coinsAnimContr.running + main.gemsAnimContr.running > 0;

    public void StartAnimation(int quantity, int maxAmount, Vector3 position, Action? onComplete)
    {
        // Nothing flies, but whoever waits for the arrival must still go on.
        if (quantity <= 0)
        {
            Callbacks.Run(onComplete);
            return;
        }
        running++;
        // The sounds go with the first of several icons; a lone icon is the last one and arrives quietly.
        var hasFirst = quantity > 1;
        Fly(
            quantity,
            maxAmount,
            position,
            () => Finish(onComplete),
            hasFirst ? () => AM.i.PlaySound(CountingSound(maxAmount)) : null,
            hasFirst ? () => AM.i.PlaySound(OnScreenSound(maxAmount)) : null
        );
    }

    public override void StopAnimation()
    {
        running = 0;
        base.StopAnimation();
        AM.i.StopUIAudioSource();
        MainScreenManager.I.ShowBalance(vc);
    }

    void Finish(Action? onComplete)
    {
        // The menu may have gone while the icons flew.
        if (--running == 0)
            MainScreenManager.I?.ShowBalance(vc);
        Callbacks.Run(onComplete);
    }

    VIRTUAL_CURRENCY CountingSound(int amount) =>
        (vc, amount) switch
        {
            (VirtualCurrency.PC, > 10000) => COINS_COUNTING_MAX,
            (VirtualCurrency.PC, > 1000) => COINS_COUNTING_MID,
            (VirtualCurrency.PC, _) => COINS_COUNTING_MIN,
            (_, 1) => GEMS_COUNTING_ONE,
            (_, > 7000) => GEMS_COUNTING_MAX,
            (_, >= 2500) => GEMS_COUNTING_MID,
            _ => GEMS_COUNTING_MIN,
        };

    VIRTUAL_CURRENCY OnScreenSound(int amount) =>
        (vc, amount) switch
        {
            (VirtualCurrency.PC, >= 100000) => COINS_ON_SCREEN_MAX,
            (VirtualCurrency.PC, >= 10000) => COINS_ON_SCREEN_MID,
            (VirtualCurrency.PC, _) => COINS_ON_SCREEN_MIN,
            _ => GEMS_ON_SCREEN,
        };
}
