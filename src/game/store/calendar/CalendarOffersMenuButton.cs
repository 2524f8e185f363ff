namespace Veltrana.Game.Store;

/// <summary>The calendar's button on the main page. It counts the sale down, and slides out now and then to be noticed.</summary>
public sealed partial class CalendarOffersMenuButton(LoadedCalendarOfferAssets look) : View
{
    const float InPosX = 0,
        OutPosX = -28;
    const float RestSeconds = 5f,
        SlideSeconds = 0.5f;
    const float SmallLogo = TextSize.Least,
        BigLogo = TextSize.Body;

    Sequence? animSeq;

    public void Set()
    {
        var isOnSale = CalendarOffersManager.Offer.purchasedOfferPack is null;
        (tmpTimer.Visible, logo.FontSize) = (isOnSale, isOnSale ? SmallLogo : BigLogo);
        Timer(0);
        if (Visible)
            DoAnimation();
    }

    public void Hide()
    {
        GameTimeManager.SecondsCall.Remove(Timer);
        StopAnimation();
        Visible = false;
    }

    protected override void OnStart()
    {
        GameTimeManager.SecondsCall.Add(Timer);
        Set();
    }

    void Timer(int seconds)
    {
        // The side button has room for minutes, not seconds, at the least size of text.
        tmpTimer.Text = GameTimeManager.GetTimeSpanString(
            Math.Max(0, CalendarOffersManager.Offer.timeLeft),
            GameTimeManager.TimeFormat.dhm
        );
        if (tmpTimer.Visible && !CalendarOffersManager.IsOffered)
            Hide();
        else
            Visible = true;
    }

    void DoAnimation()
    {
        StopAnimation();
        animSeq = Tween
            .Sequence(this)
            .Insert(RestSeconds, rt.TweenAnchoredX(OutPosX, SlideSeconds).SetEase(Ease.OutQuad))
            .Insert(2 * RestSeconds, rt.TweenAnchoredX(InPosX, SlideSeconds).SetEase(Ease.InQuad));
        animSeq.SetLoops(-1);
    }

    void StopAnimation()
    {
        animSeq?.Kill();
        rt.AnchoredX = InPosX;
    }
}
