namespace Veltrana.Game.Social;

/// <summary>
/// Gathers gift taps into batches of at most five. Each tap starts a wait of a second, and a batch goes when as many
/// waits have ended as it holds taps; a wait that outlives its batch counts towards the next one, which it may close
/// early. The fifth tap sends at once and stops only the latest wait.
/// </summary>
sealed class GiftQueue(IOwner owner, Action<List<FriendGiftRequest>> send)
{
    const int LargestBatch = 5;
    const float WaitSeconds = 1f;

    readonly List<FriendGiftRequest> requests = [];
    int ended;
    CancellationTokenSource? latest;

    public void Add(FriendGiftRequest request)
    {
        requests.Add(request);
        if (requests.Count == LargestBatch)
        {
            latest?.Cancel();
            ended = 0;
            Flush();
            return;
        }
        latest = new();
        EndLater(latest.Token).Forget();
    }

    async Task EndLater(CancellationToken cancel)
    {
        await Wait.Seconds(WaitSeconds, cancel, owner);
        ended++;
        // An empty queue has no batch to close: its wait has outlived a batch that went already.
        if (requests.Count == 0)
            ended = 0;
        else if (ended == requests.Count)
        {
            ended = 0;
            Flush();
        }
    }

    void Flush()
    {
        send([.. requests]);
        requests.Clear();
    }
}
