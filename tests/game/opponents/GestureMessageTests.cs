using Veltrana.Game.Opponents;
using Veltrana.Services;
using static Veltrana.Game.Opponents.NET_STATE;

namespace Veltrana.Game.Tests.Opponents;

public sealed class GestureMessageTests
{
    /// <param name="steps">
    /// "aim" and "pan" begin a drag, "end" ends both as the aim's release and the clock's time-out do, "reset" clears
    /// the states as the time-out does first, and "send" writes the next message.
    /// </param>
    /// <param name="messages">The gestures that each message names.</param>
    [Theory]
    [InlineData("reset end send", "none")]
    [InlineData("aim send reset end send", "AIM_DRAG | AIM_FINISH")]
    [InlineData("pan send reset end send", "TER_DRAG | TER_FINISH")]
    [InlineData("pan end send", "TER_FINISH")]
    [InlineData("aim pan send end send end send", "AIM_DRAG TER_DRAG | AIM_FINISH TER_FINISH | none")]
    public void Only_a_gesture_that_began_sends_its_end(string steps, string messages)
    {
        var sender = new NetworkPlayer();
        List<string> sent = [];
        foreach (var step in steps.Split(' '))
            switch (step)
            {
                case "aim":
                    sender.AddState(AIM_DRAG);
                    break;
                case "pan":
                    sender.AddState(TER_DRAG);
                    break;
                case "reset":
                    sender.ResetAllStates();
                    break;
                case "end":
                    sender.EndGesture(AIM_DRAG, AIM_FINISH);
                    sender.EndGesture(TER_DRAG, TER_FINISH);
                    break;
                case "send":
                    var stream = new ViewStream();
                    sender.WriteView(stream);
                    sent.Add(Describe(stream.Read<int>()));
                    break;
            }
        Assert.Equal(messages, string.Join(" | ", sent));
    }

    static string Describe(int mask) =>
        mask == 0
            ? "none"
            : string.Join(' ', Enum.GetValues<NET_STATE>().Where(state => (mask & 1 << (int)state) != 0));
}
