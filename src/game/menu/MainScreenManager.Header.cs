using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Menu;

// The header shows remembered counts: a gain when its icons arrive, a spend at once.
public sealed partial class MainScreenManager
{
    const float SlideSeconds = 0.25f;

    readonly CurrencyHeader header = new();

    /// <summary>The windows that the header was lifted over, the latest last.</summary>
    readonly List<Widget> currencyPanelParents = [];

    Tween? currPanelAnimSeq;

    public CurrencyAnimationController coinsAnimContr { get; }
    public CurrencyAnimationController gemsAnimContr { get; }
    public TrophyAnimationController trophyAnimContr { get; }

    /// <summary>High enough that the shadow which the band casts below itself goes out of sight too.</summary>
    float currencyPanelOffPosY => Space.Header + UIManager.I.SafeAreUpperDist + Space.Medium;

    public void UpdateCurrencyTexts()
    {
        UpdateCoinsText();
        UpdateGemsText();
    }

    public void UpdateCurrencies()
    {
        UpdateCurrency(VirtualCurrency.PC);
        UpdateCurrency(VirtualCurrency.GM);
    }

    public void UpdateCoinsText(int? coins = null) =>
        header.Coins.Show(coins ?? PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.PC));

    public void UpdateGemsText(int? gems = null) =>
        header.Gems.Show(gems ?? PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.GM));

    public void UpdateTrophiesText(int trophies) => header.Trophies.Show(trophies);

    public void UpdateTrophies(int amount) => header.Trophies.Count = amount;

    public void UpdateCurrency(VirtualCurrency vc, int? amount = null) =>
        CounterOf(vc)?.Count = amount ?? PlayFabPlayerData.GetVirtualCurrency(vc);

    /// <summary>Both the remembered count and its text, from the balance.</summary>
    public void ShowBalance(VirtualCurrency vc)
    {
        UpdateCurrency(vc);
        CounterOf(vc)?.Show(PlayFabPlayerData.GetVirtualCurrency(vc));
    }

    public void AnimateCoins(int amount, Vector3 pos, Action? onComplete = null) =>
        coinsAnimContr.StartAnimation(
            amount switch
            {
                <= 1000 => 8,
                <= 10000 => 14,
                _ => 20,
            },
            amount,
            pos,
            onComplete
        );

    public void AnimateGems(int amount, Vector3 pos, Action? onComplete = null) =>
        gemsAnimContr.StartAnimation(
            amount switch
            {
                < 9 => amount,
                < 2500 => 9,
                <= 7000 => 15,
                _ => 22,
            },
            amount,
            pos,
            onComplete
        );

    /// <summary>Flies in coins or gems that the server has granted, whose balance its reply brought.</summary>
    public void Receive(VirtualCurrency vc, int amount, Vector3 pos, Action? onComplete = null) =>
        AnimateCurrency(vc, amount, pos, onComplete);

    public void AnimateCurrency(VirtualCurrency vc, int amount, Vector3 pos, Action? onComplete = null)
    {
        if (vc == VirtualCurrency.GM)
            AnimateGems(amount, pos, onComplete);
        else
            AnimateCoins(amount, pos, onComplete);
    }

    public void AnimateTrophies(int trophies, Action? onFirstComplete = null) =>
        trophyAnimContr.StartAnimation(trophies, places.Play.WorldPosition, onFirstComplete);

    public void StopCurrencyAnimation()
    {
        gemsAnimContr.StopAnimation();
        coinsAnimContr.StopAnimation();
    }

    public void EnableCurrencyBtns(bool enable)
    {
        header.getCoinsButton.Enable(enable);
        header.getGemsButton.Enable(enable);
    }

    public bool GetCurrencyBtnsEnabledState() => header.getCoinsButton.Interactable;

    public void HideCurrencyPanel() => Slide().Append(SlideTo(currencyPanelOffPosY));

    public void ShowCurrencyPanel() => Slide().Append(SlideTo(0f));

    /// <summary>Lifts the header to just over a window, until <see cref="PlaceCurrencyPanelToPrevParent"/>.</summary>
    public void PlaceCurrencyPanelOnTop(Widget topOf, bool enableCurrencyBtns = true, bool animate = false)
    {
        currencyPanelParents.Add(topOf);
        MoveHeader(enableCurrencyBtns, animate);
    }

    public void PlaceCurrencyPanelToPrevParent(bool enableCurrencyBtns = true, bool animate = false)
    {
        RemovePrevCurrPanelParent();
        MoveHeader(enableCurrencyBtns, animate);
    }

    /// <summary>Ends a window's lift. The header stays over a later one, such as the reward screen.</summary>
    public void ReleaseCurrencyPanel(Widget window)
    {
        if (currencyPanelParents.LastOrDefault() == window)
            PlaceCurrencyPanelToPrevParent();
        else
            currencyPanelParents.Remove(window);
    }

    /// <summary>Forgets the latest lift without moving the header.</summary>
    public void RemovePrevCurrPanelParent()
    {
        if (currencyPanelParents.Count > 0)
            currencyPanelParents.RemoveAt(currencyPanelParents.Count - 1);
    }

    static void Arrive(HeaderCounter counter, int amount) => counter.Show(counter.Count += amount);

    HeaderCounter? CounterOf(VirtualCurrency vc) =>
        vc switch
        {
            VirtualCurrency.PC => header.Coins,
            VirtualCurrency.GM => header.Gems,
            _ => null,
        };

    void ShowSpend(int amount, VirtualCurrency vc)
    {
        if (amount < 0 && CounterOf(vc) is not null)
            (vc == VirtualCurrency.PC ? coinsAnimContr : gemsAnimContr).AnimateHeader(amount);
    }

    void MoveHeader(bool enableCurrencyBtns, bool animate)
    {
        var slide = Slide();
        if (PlayFabPlayerData.GetPlayerMaxTour() > 0)
            EnableCurrencyBtns(enableCurrencyBtns);
        if (animate)
            slide.Append(SlideTo(currencyPanelOffPosY)).AppendCallback(Reparent).Append(SlideTo(0f));
        else
            Reparent();
    }

    void Reparent()
    {
        // Never beside a window that is gone or hidden with its holder: the header would vanish with it.
        var window = currencyPanelParents.FindLast(lifted => lifted.Node.Parent is { ActiveInHierarchy: true });
        places.HeaderHome.Add(header);
        if (window is null)
            return;
        window.Node.Parent!.AddChild(header);
        header.Node.SiblingIndex = window.Node.SiblingIndex + 1;
    }

    Sequence Slide()
    {
        currPanelAnimSeq?.Complete(withCallbacks: true);
        return (Sequence)(currPanelAnimSeq = Tween.Sequence(this));
    }

    Tween SlideTo(float y) => header.currencyPanel.TweenAnchoredY(y, SlideSeconds);
}
