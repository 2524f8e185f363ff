namespace Veltrana.Services;

/// <summary>Stands in for the rewarded-video service, with a short card of our own.</summary>
public sealed class Adverts
{
    public const float Seconds = 5;

    static readonly AdvertError Unavailable = new(1, "No advert is ready.");
    static readonly AdvertError ClosedEarly = new(2, "The advert was closed early.");

    public Signal OnOpened { get; } = new();
    public Signal OnClosed { get; } = new();
    public Signal<bool> OnAvailabilityChanged { get; } = new();
    public Signal OnRewarded { get; } = new();
    public Signal<AdvertError> OnShowFailed { get; } = new();

    /// <summary>Clear it to have no advert to show.</summary>
    public bool InStock
    {
        get;
        set
        {
            if (field != value)
                MainThread.Post(() => OnAvailabilityChanged.Raise(IsAvailable));
            field = value;
        }
    } = true;

    /// <summary>While the game is in the background, the card's time stands still.</summary>
    public bool IsPaused { get; set; }

    public bool IsShowing { get; private set; }
    public bool IsAvailable => InStock && !IsShowing && Device.Presenter != null;

    public void Show()
    {
        if (!IsAvailable)
        {
            MainThread.Post(() => OnShowFailed.Raise(Unavailable));
            return;
        }
        IsShowing = true;
        MainThread.Post(OnOpened.Raise);
        Device.Presenter!.ShowAdvert(Seconds, wasWatched => MainThread.Post(() => Finish(wasWatched)));
    }

    void Finish(bool wasWatched)
    {
        IsShowing = false;
        if (wasWatched)
            OnRewarded.Raise();
        else
            OnShowFailed.Raise(ClosedEarly);
        OnClosed.Raise();
    }
}
