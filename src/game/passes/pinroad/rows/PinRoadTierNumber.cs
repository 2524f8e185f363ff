namespace Veltrana.Game.Passes;

/// <summary>The numbered stop at the end of a row.</summary>
public sealed class PinRoadTierNumber(int number) : View
{
    protected override Widget BuildView() =>
        Ui.Image(Skin.Badge(Palette.Paper), Kit.Heading(size: TextSize.Large).Says($"{number}").OneLine()).Size(92);
}
