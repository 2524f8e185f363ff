namespace Veltrana.Engine.Widgets;

/// <summary>A button that shows the chosen option and opens a list of them all under itself.</summary>
public class Dropdown : Button
{
    const int ListOrder = 30_000;
    const float BeyondTheScreen = -4000;

    readonly Label caption;
    readonly Func<string, bool, Widget> makeRow;
    readonly Func<Widget, Widget> makePanel;
    Widget? list;

    /// <param name="makeRow">Builds the look of an option from its text and whether it is the chosen one.</param>
    /// <param name="makePanel">Puts a background around the rows.</param>
    public Dropdown(Label caption, Func<string, bool, Widget> makeRow, Func<Widget, Widget> makePanel)
    {
        (this.caption, this.makeRow, this.makePanel) = (caption, makeRow, makePanel);
        this.With(caption);
        Clicked.Add(Open);
    }

    /// <summary>Raised when the player picks an option.</summary>
    public Signal<int> Changed { get; } = new();

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = [];

    public int Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
            caption.Text = Options.ElementAtOrDefault(field) ?? "";
        }
    }

    protected override void OnDisable() => Close();

    void Open()
    {
        var rows = Options.Select(
            (text, index) => Ui.Button(() => Choose(index), makeRow(text, index == Value).Stretch()).Stretch()
        );
        var panel = makePanel(Ui.Column(0, rows)).At(Anchor.Bottom).Pivot(Anchor.Top).FillX();
        this.With(list = Ui.Layer(Ui.Button(Close).Fill(BeyondTheScreen), panel).Sorted(ListOrder));
    }

    void Choose(int index)
    {
        Close();
        Value = index;
        Changed.Raise(index);
    }

    void Close()
    {
        list?.Node.Destroy();
        list = null;
    }
}
