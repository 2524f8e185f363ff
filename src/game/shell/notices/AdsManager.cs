/*
 * Passes availability checks and show requests straight to the device's adverts, through static
 * members that need no instance. The first component to wake also logs the advert events and
 * forwards the app's pause state.
 */
namespace Veltrana.Game.Shell;

/// <summary>The front of the rewarded adverts. A window that offers one listens to <see cref="Device.Adverts"/> itself.</summary>
public sealed class AdsManager : Component
{
    static AdsManager? instance;

    public static bool IsAdAvailable() => Device.Adverts.IsAvailable;

    public static void ShowRewardedVideo() => Device.Adverts.Show();

    protected override void OnWake()
    {
        // A second component stops here while the first lives, so the handlers are not registered
        // twice and each event is logged once.
        if (Live(instance) != null)
            return;
        instance = this;
        Scenes.Kept.Add(Node);
        var adverts = Device.Adverts;
        adverts.OnOpened.Add(() => Log.IronSource("Ad view has opened"), this);
        adverts.OnClosed.Add(() => Log.IronSource("Ad view is about to be closed"), this);
        adverts.OnAvailabilityChanged.Add(available => Log.IronSource($"Ad availability status: {available}"), this);
        adverts.OnRewarded.Add(() => Log.IronSource("The user completed the video and should be rewarded"), this);
        adverts.OnShowFailed.Add(
            error => Log.IronSource($"Rewarded Video failed to show. Error: {error.Code}, desc: {error.Description}"),
            this
        );
        App.OnPause.Add(paused => adverts.IsPaused = paused, this);
    }
}
