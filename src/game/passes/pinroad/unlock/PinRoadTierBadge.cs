namespace Veltrana.Game.Passes;

/// <summary>A rosette with a tier's number.</summary>
public sealed class PinRoadTierBadge(float size) : View
{
    readonly Label tierNumber = Kit.Headline(size: size * 0.3f).OneLine();

    public int Tier
    {
        set => tierNumber.Text = $"{value}";
    }

    protected override Widget BuildView() =>
        Ui.Sprite("passes/tier-badge", size)
            .With(
                Kit.Headline(LocalizationKeys.Tier, size * 0.09f, TextStyles.Mint)
                    .Caps()
                    .OneLine()
                    .Max(width: size * 0.36f)
                    .At(Anchor.Center, 0, size * 0.19f),
                tierNumber.At(Anchor.Center, 0, size * 0.01f)
            );
}
