namespace Veltrana.Game.Social;

/// <summary>Gathers gift taps into batches: at most five, sent a second after the last.</summary>
sealed class GiftQueue(IOwner owner, Action<List<FriendGiftRequest>> send)
{
    const int LargestBatch = 5;

    readonly List<FriendGiftRequest> requests = [];
    Tween? wait;

    public void Add(FriendGiftRequest request)
    {
        requests.Add(request);
        wait?.Kill();
        if (requests.Count == LargestBatch)
            Flush();
        else
            wait = Tween.Delay(owner, 1f, Flush);
    }

    void Flush()
    {
        send([.. requests]);
        requests.Clear();
    }
}
