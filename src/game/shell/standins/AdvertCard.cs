/*
 * Counts the watched time up each frame, shows what is left, and answers true at the end or false
 * when closed early.
 */
namespace Veltrana.Game.Shell;

/// <summary>The house card that plays in place of a rewarded video.</summary>
sealed partial class AdvertCard(float seconds, Action<bool> closed) : StandInSheet
{
    float watched;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Paused time does not count. The cap keeps the bar at 1 or below: 1.2 of 5 seconds gives
        // 0.24 and the label "4".
        if (!Device.Adverts.IsPaused && !App.IsPaused)
            watched = Math.Min(seconds, watched + Time.UnscaledDelta);
        progress.Value = watched / seconds;
        progress.Label.Text = $"{Math.Ceiling(seconds - watched)}";
        if (watched >= seconds)
            Finish(() => closed(true));
    }

    void CloseEarly() => Finish(() => closed(false));
}
