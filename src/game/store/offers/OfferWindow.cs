/*
 * Pairs each bundle of an offer with a page and keeps the title, arrows and dots in step with it.
 * A subclass supplies TimerText and calls Fill on the built view, which adds the cards, opens the
 * first page and starts the countdown. Page turns by the player reach ShowPage through
 * OnPageChange, those made by code through GoToPage.
 */
namespace Veltrana.Game.Store;

/// <summary>An offer's block at the top of the store: a page for each tier, and the time that is left.</summary>
public abstract partial class OfferWindow(SpecialOfferCombinedInfo info) : View
{
    const float PageHeight = 620;
    const float RestingDotAlpha = 0.3f;

    protected Pager horizontalScrollSnap = null!;
    protected Labelled headerText = null!,
        timerText = null!;
    protected Row paginationDotsHolder = null!;
    protected readonly UIButton[] pageButtons = new UIButton[2];

    public SpecialOffer SpecialOffer => info.offer;
    public OfferBundle[] Bundles { get; } = OfferBundle.AllOf(info);

    protected abstract string TimerText { get; }

    public void GoToPage(int pageIdx)
    {
        // The listener is off during the jump so that a page set by code makes no click sound;
        // ShowPage must then be called directly.
        horizontalScrollSnap.PageChanged.Remove(OnPageChange);
        horizontalScrollSnap.GoToPage(pageIdx, animate: false);
        horizontalScrollSnap.PageChanged.Add(OnPageChange);
        ShowPage(pageIdx);
    }

    protected void Fill(IEnumerable<Widget> cards, Task<Sprite?> arrow, Color dotColor)
    {
        horizontalScrollSnap.Content.With(cards);
        // Both arrows share one picture, mirrored for the way back, which appears once its task
        // has completed.
        pageButtons[0].Add(Ui.Image().Loading(arrow).Fill().Mirrored());
        pageButtons[1].Add(Ui.Image().Loading(arrow).Fill());
        paginationDotsHolder.With(Bundles.Select(_ => Ui.Image(Sprites.Circle).Size(22).Tint(dotColor)));
        // A single bundle needs no dots and no swiping.
        paginationDotsHolder.Visible = horizontalScrollSnap.Enabled = Bundles.Length > 1;
        this.Stretch();
        GoToPage(0);
        timerText.Text = TimerText;
        PlayFabDataTimerManager.StartSpecialOffersTimer();
        GameTimeManager.SecondsCall.Add(Timer);
    }

    /// <summary>
    /// Page is an index into Bundles. With three tiers, page 0 shows only the next arrow, page 1
    /// both, and page 2 only the previous one.
    /// </summary>
    protected virtual void ShowPage(int page)
    {
        headerText.Label.Localized(Bundles[page].Id);
        // Each arrow shows exactly while there is a page on its side, so that a page is never left without a way on.
        (pageButtons[0].Visible, pageButtons[1].Visible) = (page > 0, page < Bundles.Length - 1);
        foreach (var (i, dot) in paginationDotsHolder.Node.Children.Index())
            dot.Widget!.Alpha = i == page ? 1f : RestingDotAlpha;
    }

    void OnPageChange(int currentScreen)
    {
        ShowPage(currentScreen);
        UIButton.PlayClick();
    }

    void Timer(int seconds)
    {
        timerText.Text = TimerText;
        if (SpecialOffer.remainingTime > 0)
            return;
        // The block is hidden, not destroyed, so its tick must be taken off here.
        GameTimeManager.SecondsCall.Remove(Timer);
        Visible = false;
    }
}
