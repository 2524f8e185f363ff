/*
 * Each call of Forward carries new input to the engine's Input: the mouse first, then keys, then
 * typed characters. Button changes come from ButtonWatcher, which the constructor starts; the rest
 * is polled from Raylib. The mouse's last place, its button and the keys still down are kept
 * between calls, so that moves, releases and idle time are found by comparison.
 */
using System.Diagnostics;
using System.Text;
using Raylib_cs;

namespace Veltrana.Desktop;

/// <summary>Hands the mouse and the keyboard to the engine.</summary>
sealed class WindowInput
{
    /// <summary>
    /// Several keys may share one meaning, as Control and Super do. A key missing here is dropped
    /// by ForwardKeys, though its character still arrives as text.
    /// </summary>
    static readonly Dictionary<KeyboardKey, Key> keys = new()
    {
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Delete] = Key.Delete,
        [KeyboardKey.Tab] = Key.Tab,
        [KeyboardKey.Space] = Key.Space,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Up] = Key.Up,
        [KeyboardKey.Down] = Key.Down,
        [KeyboardKey.Home] = Key.Home,
        [KeyboardKey.End] = Key.End,
        [KeyboardKey.LeftControl] = Key.Control,
        [KeyboardKey.RightControl] = Key.Control,
        [KeyboardKey.LeftSuper] = Key.Control,
        [KeyboardKey.RightSuper] = Key.Control,
        [KeyboardKey.LeftShift] = Key.Shift,
        [KeyboardKey.RightShift] = Key.Shift,
        [KeyboardKey.A] = Key.A,
        [KeyboardKey.C] = Key.C,
        [KeyboardKey.V] = Key.V,
        [KeyboardKey.U] = Key.U,
        [KeyboardKey.X] = Key.X,
        [KeyboardKey.K] = Key.K,
        [KeyboardKey.L] = Key.L,
        [KeyboardKey.Kp0] = Key.Digit0,
        [KeyboardKey.Kp1] = Key.Digit1,
        [KeyboardKey.Kp2] = Key.Digit2,
        [KeyboardKey.Kp3] = Key.Digit3,
        [KeyboardKey.Kp4] = Key.Digit4,
        [KeyboardKey.Kp5] = Key.Digit5,
        [KeyboardKey.Kp6] = Key.Digit6,
        [KeyboardKey.Kp7] = Key.Digit7,
        [KeyboardKey.Kp8] = Key.Digit8,
        [KeyboardKey.Kp9] = Key.Digit9,
    };

    readonly GameWindow window;
    readonly List<KeyboardKey> heldKeys = [];
    /// <summary>
    /// In window coordinates; ToScreen converts it only as it is queued.
    /// </summary>
    Vector2 mouse = Raylib.GetMousePosition();
    bool held;
    long lastTouched = Stopwatch.GetTimestamp();

    /// <summary>Since the player last moved, pressed, scrolled or typed anything.</summary>
    public TimeSpan Untouched => Stopwatch.GetElapsedTime(lastTouched);

    public WindowInput(GameWindow window)
    {
        this.window = window;
        ButtonWatcher.Start();
        Input.ReadClipboard = Raylib.GetClipboardText_;
        Input.WriteClipboard = Raylib.SetClipboardText;
    }

    public void Forward()
    {
        var (wasAt, wasHeld) = (mouse, held);
        ForwardMouse();
        ForwardKeys();
        var typed = false;
        // Drains Raylib's queue up to its 0. A Rune keeps characters beyond 16 bits whole, as
        // surrogate pairs.
        for (int character; (character = Raylib.GetCharPressed()) != 0; typed = true)
            Input.QueueText(new Rune(character).ToString());
        // wasHeld makes the call that sees the release count as a touch too.
        if (typed || mouse != wasAt || held || wasHeld || heldKeys.Count > 0 || Raylib.GetMouseWheelMoveV().Y != 0)
            lastTouched = Stopwatch.GetTimestamp();
    }

    void ForwardMouse()
    {
        while (ButtonWatcher.TryTake(held, out var change))
        {
            // The pointer moves with the old button state first, so a press or release lands where
            // it happened.
            MoveTo(change.Position);
            Input.QueuePointer(window.ToScreen(mouse), held = change.Held);
        }
        MoveTo(Raylib.GetMousePosition());
        // With three touches there is no second finger, as with one.
        Input.SecondFinger = Raylib.GetTouchPointCount() == 2 ? window.ToScreen(Raylib.GetTouchPosition(1)) : null;
        Input.QueueWheel(Raylib.GetMouseWheelMoveV().Y);
    }

    void MoveTo(Vector2 position)
    {
        if (position != mouse)
            Input.QueuePointer(window.ToScreen(mouse = position), held);
    }

    void ForwardKeys()
    {
        for (KeyboardKey pressed; (pressed = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null; )
        {
            if (!keys.TryGetValue(pressed, out var key))
                continue;
            Input.QueueKey(key, held: true);
            heldKeys.Add(pressed);
        }
        // Runs after the presses, so a key already up again gets its press and release in one
        // call. Backwards, because RemoveAt shifts the later entries. Escape is never repeated
        // while held.
        for (var i = heldKeys.Count - 1; i >= 0; i--)
        {
            if (!Raylib.IsKeyDown(heldKeys[i]))
            {
                Input.QueueKey(keys[heldKeys[i]], held: false);
                heldKeys.RemoveAt(i);
            }
            else if (heldKeys[i] != KeyboardKey.Escape && Raylib.IsKeyPressedRepeat(heldKeys[i]))
                Input.QueueKey(keys[heldKeys[i]], held: true);
        }
    }
}
