/*
 * Shows two clubs side by side and reports each stage of opening and closing through signals that
 * are cleared once raised. Listeners must therefore subscribe again for each showing, and before
 * the stage they wait for.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>The equipped club beside another of its class.</summary>
public sealed partial class ClubCardCompareWindow : CardWindow
{
    /// <summary>Each is raised once at its moment, and then cleared.</summary>
    public readonly Signal OnWindowSet = new(),
        OnWindowOpened = new(),
        OnCloseStarted = new(),
        OnWindowClosed = new();

    public static ClubCardCompareWindow I => MenuWindows.Get<ClubCardCompareWindow>();

    public ClubCompareWindowCardUIObject leftCard { get; private set; } = null!;
    public ClubCompareWindowCardUIObject rightCard { get; private set; } = null!;

    public void ShowWindow(ClubCardUIObject leftItemCard, ClubCardUIObject rightItemCard)
    {
        leftCard.Set(leftItemCard);
        rightCard.Set(rightItemCard);
        window.Title.Text = CompareTitle(leftItemCard.itemClass);
        OnWindowSet.RaiseAndClear();
        // Does nothing if the window is open already; then only the cards and the title change,
        // and OnWindowOpened is not raised.
        Open(OnWindowOpened.RaiseAndClear);
    }

    public override void CloseWindow()
    {
        // TryClose comes last, since it acts as well as answers: OnCloseStarted is raised only if
        // a close has really begun.
        if (!leftCard.IsUpgrading && !rightCard.IsUpgrading && TryClose(OnWindowClosed.RaiseAndClear))
            OnCloseStarted.RaiseAndClear();
    }

    void Refresh()
    {
        leftCard.Set(leftCard.card);
        rightCard.Set(rightCard.card);
    }
}
