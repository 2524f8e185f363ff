using Orleans.Concurrency;

namespace Veltrana.Server.Rooms;

/// <summary>
/// The views of one seating to one seating on another process, in the order in which they were sent. The cluster may
/// bring calls that are in flight together in any order, so one call is in flight at a time, and whatever comes
/// meanwhile goes together in the next.
/// </summary>
sealed class ViewLine(IPeerObserver receiver, string stream, string sender, TimeProvider? clock = null)
{
    /// <summary>
    /// A receiver whose process stands still is not waited for beyond this: the views that come once a call to it has
    /// been in flight so long are dropped, as they are of their moment. A busy machine holds a call for a few hundred
    /// milliseconds, and the views that came meanwhile still go, together.
    /// </summary>
    public static readonly TimeSpan StandsStillAfter = TimeSpan.FromSeconds(1);

    /// <summary>However many the sender streams, no more wait than this.</summary>
    public const int MaxWaiting = 1024;

    readonly TimeProvider clock = clock ?? TimeProvider.System;
    readonly Lock gate = new();
    List<PassedView> waiting = [];
    bool isSending;
    long sentAt;

    public void Pass(PassedView view)
    {
        lock (gate)
        {
            if (waiting.Count >= MaxWaiting || isSending && clock.GetElapsedTime(sentAt) > StandsStillAfter)
                return;
            waiting.Add(view);
            if (isSending)
                return;
            isSending = true;
        }
        _ = Send();
    }

    async Task Send()
    {
        while (true)
        {
            List<PassedView> batch;
            lock (gate)
            {
                if (waiting.Count == 0)
                {
                    isSending = false;
                    return;
                }
                (batch, waiting, sentAt) = (waiting, [], clock.GetTimestamp());
            }
            try
            {
                await receiver.PassViews(stream, sender, batch.ToArray().AsImmutable());
            }
            catch (Exception)
            {
                // A receiver whose connection or process went loses these views, as a device does what was sent to
                // it as it went; whatever the failure, the line goes on with the next.
            }
        }
    }
}
