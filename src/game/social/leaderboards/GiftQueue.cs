namespace Veltrana.Game.Social;

/// <summary>Gathers gift taps into batches: at most five, sent a second after the last.</summary>
sealed class GiftQueue(IOwner owner, Action<List<FriendGiftRequest>> send)
{
    const int LargestBatch = 5;

    readonly List<FriendGiftRequest> requests = [];
    CancellationTokenSource? wait;

    public void Add(FriendGiftRequest request)
    {
        requests.Add(request);
        wait?.Cancel();
        if (requests.Count == LargestBatch)
            Flush();
        else
            FlushLater((wait = new()).Token).Forget();
    }

    async Task FlushLater(CancellationToken cancel)
    {
        await Wait.Seconds(1f, cancel, owner);
        Flush();
    }

    void Flush()
    {
        send([.. requests]);
        requests.Clear();
    }
}
