namespace Veltrana.Game.Passes;

/// <summary>A rosette with a tier's number.</summary>
public sealed partial class PinRoadTierBadge(float size) : View
{
    readonly Label tierNumber = Kit.Headline(size: TextSize.Nearest(size * 0.3f)).OneLine();

    public int Tier
    {
        set => tierNumber.Text = $"{value}";
    }
}
