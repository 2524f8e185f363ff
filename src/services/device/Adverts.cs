namespace Veltrana.Services;

/// <summary>
/// Stands in for the rewarded-video service, with a short card of our own. The service's server notes the start and
/// signs a proof once the card has played to its end; the reward's script takes that proof.
/// </summary>
public sealed class Adverts
{
    public const float Seconds = AdvertRules.Seconds;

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

    /// <summary>The proof of the last advert watched to its end, until a reward takes it.</summary>
    public AdvertProof? Proof { get; private set; }

    public void Show()
    {
        if (!IsAvailable)
        {
            MainThread.Post(() => OnShowFailed.Raise(Unavailable));
            return;
        }
        IsShowing = true;
        Online.Backend.StartAdvert(Play, _ => Finish(null, Unavailable));
    }

    /// <summary>Hands the proof to the reward's request, which spends it.</summary>
    public AdvertProof? TakeProof()
    {
        var proof = Proof;
        Proof = null;
        return proof;
    }

    void Play(string viewId)
    {
        OnOpened.Raise();
        if (Device.Presenter is not { } presenter)
        {
            Finish(null, Unavailable);
            return;
        }
        presenter.ShowAdvert(Seconds, wasWatched => MainThread.Post(() =>
            {
                if (wasWatched)
                    Online.Backend.FinishAdvert(viewId, proof => Finish(proof, null), _ => Finish(null, ClosedEarly));
                else
                    Finish(null, ClosedEarly);
            }));
    }

    void Finish(AdvertProof? proof, AdvertError? failure)
    {
        IsShowing = false;
        if (proof != null)
        {
            Proof = proof;
            OnRewarded.Raise();
        }
        else
            OnShowFailed.Raise(failure!);
        OnClosed.Raise();
    }
}
