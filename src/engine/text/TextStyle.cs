namespace Veltrana.Engine.Widgets;

/// <summary>How letters look, whatever their size and colour. Lengths are fractions of the font size.</summary>
public sealed record TextStyle
{
    public static readonly TextStyle Plain = new();

    /// <summary>The styles that the material, font and gradient tags call by name. Unknown names change nothing.</summary>
    public static Dictionary<string, TextStyle> Named { get; } = [];

    public FontWeight Weight { get; init; } = FontWeight.Bold;
    public bool AllCaps { get; init; }
    public float Skew { get; init; }
    public float Tracking { get; init; }
    public float LineHeight { get; init; } = Font.Ascent + Font.Descent;

    /// <summary>Width of the stroke that fattens capitals. Text with lower case gets about half, or it clogs.</summary>
    public float Embolden { get; init; }
    public float Outline { get; init; }
    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far down the outlined letters are repeated, in the outline's colour.</summary>
    public float Shadow { get; init; }

    /// <summary>Fills the letters in place of the label's colour.</summary>
    public (Color Top, Color Bottom)? Gradient { get; init; }
}
