namespace Veltrana.Game.Menu;

/// <summary>A dark track that fills from the left, with a text across it.</summary>
/// <remarks>
/// The track is the bar's shadow: the fill covers its share and the dark rest shows as the part still to come, so no
/// shadow of its own is sized to the rest on each change.
/// </remarks>
public sealed partial class ProgressBar : Image
{
    public Image FillImage { get; }
    public Label Label { get; }
    public float Value
    {
        get => FillImage.FillAmount;
        set => FillImage.FillAmount = value;
    }

    /// <summary>Shows a count such as "12/20".</summary>
    public void Set(int count, int needed) => (Value, Label.Text) = ((float)count / needed, $"{count}/{needed}");
}
