/*
 * Edits a string at a caret and shows it in a label that slides inside a clipped window. A press
 * places the caret and takes focus; while focused, each update reads the keys and then redraws the
 * caret. All changes of the text, typed, pasted or assigned, go through Edit, which keeps text,
 * label, placeholder and caret in step. One character of text must stay one glyph of the label,
 * since caret positions are read from the glyphs' boxes.
 */
namespace Veltrana.Engine.Widgets;

/// <summary>A box to type in, of one line or several. It takes the keyboard when pressed and until something else is.</summary>
public class InputField : Button
{
    const float BlinkSeconds = 1;
    const float CaretWidth = 3;

    readonly Label label;
    readonly Label? placeholder;
    readonly Image caret;
    readonly Widget window;
    string text = "";
    /// <summary>
    /// From 0 to text.Length: the caret stands before the character at this index.
    /// </summary>
    int caretIndex;
    /// <summary>
    /// Restarts the blink at each edit, caret move or focus, so the caret shows at once after a
    /// key.
    /// </summary>
    double editedAt;

    /// <summary>The labels give the type and the colours; the field places them.</summary>
    public InputField(Label label, Label? placeholder = null, bool multiline = false)
    {
        (this.label, this.placeholder, IsMultiline) = (label, placeholder, multiline);
        var corner = multiline ? Anchor.TopLeft : Anchor.Left;
        (label.IsPlain, label.Wrap, label.MinFontSize) = (true, multiline, label.FontSize);
        // The caret is a child of the label, so it slides with the text. It hangs on the label's
        // centre, which ShowCaret subtracts.
        label
            .Align(corner)
            .At(corner)
            .With(caret = Ui.Solid(label.Color).At(Anchor.Center).Size(CaretWidth, label.FontSize).Hidden());
        // Several lines wrap at the window's width; a single line keeps its own and may outgrow
        // the window.
        if (multiline)
            label.FillX();
        window = Ui.Stack(placeholder?.Align(corner).Fill(), label).Clipped().Stretch();
        (window.MinSize, window.Padding) = (new(0, label.FontSize * label.Style.LineHeight), (CaretWidth, 0));
        this.With(window);
        PointerDown.Add(PlaceCaret);
    }

    public Signal<string> Changed { get; } = new();

    /// <summary>Raised when the field gives up the keyboard.</summary>
    public Signal<string> EditEnded { get; } = new();
    public bool IsMultiline { get; }
    public bool IsFocused { get; private set; }

    /// <summary>Shows a dot for each character typed from now on.</summary>
    public bool IsSecret { get; set; }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Gives the character that enters in place of a typed or pasted one, or null to refuse it.</summary>
    public Func<char, char?> Filter { get; set; } = typed => typed;

    /// <summary>
    /// Setting replaces everything and puts the caret at the end. The limit applies, but Filter
    /// does not.
    /// </summary>
    public string Text
    {
        get => text;
        set => Edit(0, text.Length, value ?? "");
    }

    public void Focus() => (IsFocused, editedAt) = (true, Time.Real);

    public void Unfocus()
    {
        if (!IsFocused)
            return;
        // Cleared before the signal, so that a handler that calls Unfocus again does not raise it
        // twice.
        IsFocused = caret.Visible = false;
        EditEnded.Raise(text);
    }

    protected override void OnDisable() => Unfocus();

    protected internal override void OnUpdate()
    {
        if (!IsFocused)
            return;
        if (!CanClick || (Input.PointerPressed && UiSystem.PressTargetAt(Input.Pointer) != this))
        {
            Unfocus();
            return;
        }
        ReadKeys();
        ShowCaret();
    }

    /// <summary>
    /// Each edit moves caretIndex, so later keys of the same frame act on the new position.
    /// </summary>
    void ReadKeys()
    {
        if (Input.TypedText.Length > 0)
            Edit(caretIndex, 0, Filtered(Input.TypedText));
        if (Input.IsHeld(Key.Control) && Input.WasPressed(Key.V))
            Edit(caretIndex, 0, Filtered(Input.ReadClipboard()));
        if (Input.WasPressed(Key.Backspace) && caretIndex > 0)
            Edit(caretIndex - 1, 1, "");
        if (Input.WasPressed(Key.Delete) && caretIndex < text.Length)
            Edit(caretIndex, 1, "");
        if (Input.WasPressed(Key.Enter) && IsMultiline)
            Edit(caretIndex, 0, "\n");
        else if (Input.WasPressed(Key.Enter))
            Unfocus();
        if (CaretMove() is { } index)
            (caretIndex, editedAt) = (Math.Clamp(index, 0, text.Length), Time.Real);
    }

    int? CaretMove()
    {
        var line = new Vector2(0, label.FontSize * label.Style.LineHeight);
        return Input.WasPressed(Key.Left) ? caretIndex - 1
            : Input.WasPressed(Key.Right) ? caretIndex + 1
            : Input.WasPressed(Key.Home) ? 0
            : Input.WasPressed(Key.End) ? text.Length
            : Input.WasPressed(Key.Up) ? IndexNearest(CaretPoint(caretIndex) + line)
            : Input.WasPressed(Key.Down) ? IndexNearest(CaretPoint(caretIndex) - line)
            : null;
    }

    /// <summary>
    /// Replaces a run of characters and leaves the caret after the insertion. With a limit of 5 and
    /// "abcd", replacing one character by "xyz" leaves room for 5 - (4 - 1) = 2, so "xy" enters.
    /// </summary>
    void Edit(int start, int removed, string inserted)
    {
        // Only whole characters get in, so that an index in the text is an index among the label's glyphs.
        var room = CharacterLimit > 0 ? CharacterLimit - (text.Length - removed) : int.MaxValue;
        inserted = string.Concat(
            inserted.Where(c => c == '\n' ? IsMultiline : !char.IsControl(c) && !char.IsSurrogate(c)).Take(room)
        );
        var edited = text.Remove(start, removed).Insert(start, inserted);
        (caretIndex, editedAt) = (start + inserted.Length, Time.Real);
        if (edited == text)
            return;
        text = edited;
        label.Text = IsSecret ? new string('•', text.Length) : text;
        // Undoes the sliding; while focused, ShowCaret slides the label again as far as the caret
        // needs.
        label.AnchoredPosition = Vector2.Zero;
        placeholder?.Visible = text.Length == 0;
        Changed.Raise(text);
    }

    void PlaceCaret(PointerEvent pointer)
    {
        // PointerDown arrives even when the field cannot be clicked.
        if (!CanClick)
            return;
        caretIndex = IndexNearest(label.ScreenToLocal(pointer.Position));
        Focus();
    }

    int IndexNearest(Vector2 point)
    {
        // The line counts for far more than the column.
        var weights = new Vector2(1, 100);
        return Enumerable
            .Range(0, text.Length + 1)
            .MinBy(index => Vector2.Dot(Vector2.Abs(CaretPoint(index) - point), weights));
    }

    /// <summary>The middle of the caret in the label's space.</summary>
    Vector2 CaretPoint(int index)
    {
        var area = label.LocalRect;
        if (index < text.Length)
            return label.CharacterBox(index).At(Anchor.Left);
        // No glyph stands after a final line break or in an empty text, so the caret takes the
        // start of the bottom line.
        return text.Length == 0 || text[^1] == '\n'
            ? new(area.X, area.Y + label.FontSize * label.Style.LineHeight / 2)
            : label.CharacterBox(index - 1).At(Anchor.Right);
    }

    void ShowCaret()
    {
        caret.Visible = IsFocused && (Time.Real - editedAt) % BlinkSeconds < BlinkSeconds / 2;
        caret.AnchoredPosition = CaretPoint(caretIndex) - label.LocalRect.Center;
        var point = label.Node.LocalPosition.AsVector2() + CaretPoint(caretIndex);
        // Half the window less half the caret, never negative, so that Clamp gets ordered bounds.
        var reach = Vector2.Max(Vector2.Zero, window.Size - caret.Size) / 2;
        // Moves the label only by what the caret sticks out: with a reach of 150 and the caret at
        // 170, by -20.
        label.AnchoredPosition += Vector2.Clamp(point, -reach, reach) - point;
    }

    /// <summary>
    /// A null from Filter adds nothing to the string.
    /// </summary>
    string Filtered(string entered) => string.Concat(entered.Select(Filter));
}
