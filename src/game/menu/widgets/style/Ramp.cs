namespace Veltrana.Game.Menu;

/// <summary>One hue as its lit top, its base and its shaded lip.</summary>
public sealed record Ramp(Color Top, Color Base, Color Lip)
{
    public Ramp(uint top, uint middle, uint lip)
        : this(Color.Hex(top), Color.Hex(middle), Color.Hex(lip)) { }
}
