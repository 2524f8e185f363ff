namespace Veltrana.Game.Menu;

/// <summary>One count of the currency header: a well with its number, its icon and perhaps a button that gets more.</summary>
public sealed partial class HeaderCounter(string icon, UIButton? getMore = null) : View
{
    public string Icon => icon;
    public Label Label { get; private set; } = null!;
    public Widget Blink { get; private set; } = null!;
    public Vector3 IconPosition => picture.WorldPosition;

    /// <summary>What the header remembers, which lags behind the balance while icons fly.</summary>
    public int Count { get; set; }

    public void Show(int count) => Label.Composed(() => count.FormatNumber());
}
