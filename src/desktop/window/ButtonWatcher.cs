/*
 * Queues the left button's changes with the cursor's place, from one of two sources. On Linux with
 * a current GLX display, Start hooks Xlib's event decoding and OnX11Event queues each change as it
 * is read; otherwise TryTake polls when the queue is empty. Start must follow the creation of the
 * GL context and run only once, since a second call would make the hook its own predecessor.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Veltrana.Desktop;

/// <summary>
/// Every press and release of the left mouse button. Raylib keeps only the button's latest state, which loses a
/// click shorter than a frame, and does not export its window library's callbacks; so the system is asked.
/// </summary>
static unsafe partial class ButtonWatcher
{
    const int X11Press = 4,
        X11Release = 5,
        X11LeftButton = 1;
    static readonly ConcurrentQueue<(Vector2 Position, bool Held)> changes = new();
    static delegate* unmanaged<nint, nint, byte*, int> readPress,
        readRelease;
    static uint macPresses;

    public static void Start()
    {
        if (!OperatingSystem.IsLinux() || glXGetCurrentDisplay() is not (not 0 and var display))
            return;
        readPress = XESetWireToEvent(display, X11Press, &OnX11Event);
        readRelease = XESetWireToEvent(display, X11Release, &OnX11Event);
    }

    /// <summary>
    /// The caller passes the state left by the last change it took; with a stale value, polling
    /// would report the same difference again.
    /// </summary>
    public static bool TryTake(bool held, out (Vector2 Position, bool Held) change)
    {
        if (readPress is null && changes.IsEmpty)
            Poll(held);
        return changes.TryDequeue(out change);
    }

    static void Poll(bool held)
    {
        // Asked on each poll, even when the answer goes unused, because asking resets it: a press
        // already reported would otherwise count later as a lost click.
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left),
            pressed = WasPressedSinceLastAsked();
        var position = Raylib.GetMousePosition();
        // A click missed between polls is queued as a pair, both at the present cursor position.
        // The system counts presses in other windows too, hence the checks of focus and cursor.
        if (down != held)
            changes.Enqueue((position, down));
        else if (pressed && !down && !IsDownNow() && Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen())
        {
            changes.Enqueue((position, true));
            changes.Enqueue((position, false));
        }
    }

    static bool WasPressedSinceLastAsked()
    {
        if (OperatingSystem.IsWindows())
            return (GetAsyncKeyState(1) & 1) != 0;
        // The first count only sets the baseline: going from 0 to 57 reports nothing, then 57 to
        // 58 reports a press.
        var before = macPresses;
        return OperatingSystem.IsMacOS()
            && (macPresses = CGEventSourceCounterForEventType(0, 1)) != before
            && before != 0;
    }

    // A press so fresh that Raylib has not heard of it yet is no lost click: it comes with the next frame.
    static bool IsDownNow() =>
        OperatingSystem.IsWindows() ? GetAsyncKeyState(1) < 0 : CGEventSourceButtonState(0, 0) != 0;

    [UnmanagedCallersOnly]
    static int OnX11Event(nint display, nint translated, byte* wire)
    {
        const int TypeMask = 0x7F,
            PlaceInWindow = 24;
        // The top bit marks an event sent by a client, so 0x84 counts as a press just as 0x04
        // does.
        var pressed = (wire[0] & TypeMask) == X11Press;
        var place = (short*)(wire + PlaceInWindow);
        if (wire[1] == X11LeftButton)
            changes.Enqueue((new Vector2(place[0], place[1]), pressed));
        // The earlier handler still translates the event, or Raylib would not receive it.
        return (pressed ? readPress : readRelease)(display, translated, wire);
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged<nint, nint, byte*, int> XESetWireToEvent(
        nint display,
        int type,
        delegate* unmanaged<nint, nint, byte*, int> translate
    );

    [LibraryImport("user32.dll")]
    private static partial short GetAsyncKeyState(int button);

    [LibraryImport("/System/Library/Frameworks/CoreGraphics.framework/CoreGraphics")]
    private static partial uint CGEventSourceCounterForEventType(int source, int type);

    [LibraryImport("/System/Library/Frameworks/CoreGraphics.framework/CoreGraphics")]
    private static partial byte CGEventSourceButtonState(int source, int button);
}
