/*
 * Carries a gift's state and derives from three of its fields whether it is waiting.
 */
namespace Veltrana.Contracts;

/// <summary>One gift of the cycle.</summary>
public sealed class DailyGift
{
    public string giftId = "";
    public bool collected;
    public bool canCollect;
    public bool waitingStarted;
    public int waitingStartedDate;
    public int remainingTime;
    public int quantity;
    public int TP;

    /// <summary>
    /// False once remainingTime reaches 0, even with waitingStarted still set.
    /// </summary>
    public bool OnWaiting() => waitingStarted && remainingTime > 0 && !canCollect;
}
