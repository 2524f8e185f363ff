namespace Veltrana.Game.Backend;

/// <summary>A handler of the one-second tick that is subscribed at most once, and leaves when it has nothing to count.</summary>
/// <param name="count">Takes the tick's seconds off, and answers whether to go on.</param>
sealed class Countdown(Func<int, bool> count)
{
    public bool IsRunning => GameTimeManager.SecondsCall.Contains(Tick);

    public void Start()
    {
        if (!IsRunning)
            GameTimeManager.SecondsCall.Add(Tick);
    }

    public void Stop() => GameTimeManager.SecondsCall.Remove(Tick);

    public void Tick(int seconds)
    {
        if (!count(seconds))
            Stop();
    }
}
