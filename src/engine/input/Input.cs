namespace Veltrana.Engine;

/// <summary>The keys that the game knows. Escape is the back key.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Control,
    Shift,
    A,
    C,
    K,
    L,
    U,
    V,
    X,
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
}

/// <summary>One finger, a wheel and a keyboard, in screen units. The host queues what happens; each frame takes its share.</summary>
public static class Input
{
    static readonly Queue<(Vector2 Position, bool Held)> PointerEvents = new();
    static readonly Queue<(Key Key, bool Held)> KeyEvents = new();
    static readonly HashSet<Key> HeldKeys = [],
        PressedKeys = [];
    static float queuedWheel;
    static string queuedText = "";

    public static Vector2 Pointer { get; private set; }
    public static Vector2 PointerDelta { get; private set; }
    public static bool PointerHeld { get; private set; }

    /// <summary>Went down in this frame.</summary>
    public static bool PointerPressed { get; private set; }

    /// <summary>Came up in this frame.</summary>
    public static bool PointerReleased { get; private set; }

    /// <summary>Where a second finger rests on a touch screen. The host sets it.</summary>
    public static Vector2? SecondFinger { get; set; }

    /// <summary>Notches turned in this frame, positive away from the user.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The characters typed in this frame.</summary>
    public static string TypedText { get; private set; } = "";

    public static Func<string> ReadClipboard { get; set; } = () => "";
    public static Action<string> WriteClipboard { get; set; } = _ => { };

    public static bool IsHeld(Key key) => HeldKeys.Contains(key);

    /// <summary>Went down, or repeated, in this frame.</summary>
    public static bool WasPressed(Key key) => PressedKeys.Contains(key);

    public static void QueuePointer(Vector2 position, bool held) => PointerEvents.Enqueue((position, held));

    public static void QueueKey(Key key, bool held) => KeyEvents.Enqueue((key, held));

    public static void QueueWheel(float notches) => queuedWheel += notches;

    public static void QueueText(string text) => queuedText += text;

    internal static void BeginFrame()
    {
        TakePointerEvents();
        TakeKeyEvents();
        (Wheel, queuedWheel) = (queuedWheel, 0f);
        (TypedText, queuedText) = (queuedText, "");
    }

    // At most one change of the button a frame: a click shorter than a frame becomes two frames. A release also
    // waits for the frame after the last move, so that a quick drag is seen at its end before it lets go.
    static void TakePointerEvents()
    {
        var (before, wasHeld) = (Pointer, PointerHeld);
        while (PointerHeld == wasHeld && PointerEvents.TryPeek(out var next))
        {
            if (wasHeld && !next.Held && Pointer != before)
                break;
            (Pointer, PointerHeld) = PointerEvents.Dequeue();
        }
        PointerPressed = PointerHeld && !wasHeld;
        PointerReleased = wasHeld && !PointerHeld;
        PointerDelta = PointerPressed ? Vector2.Zero : Pointer - before;
    }

    // A release waits until the presses before it have had their frame, so a quick Ctrl+V is seen with Ctrl held.
    static void TakeKeyEvents()
    {
        PressedKeys.Clear();
        while (
            KeyEvents.TryPeek(out var next) && (next.Held ? !PressedKeys.Contains(next.Key) : PressedKeys.Count == 0)
        )
        {
            KeyEvents.Dequeue();
            if (next.Held)
            {
                HeldKeys.Add(next.Key);
                PressedKeys.Add(next.Key);
            }
            else
                HeldKeys.Remove(next.Key);
        }
    }
}
