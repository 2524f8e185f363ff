namespace Veltrana.Game.Hud;

/// <summary>The band of running chevrons that hangs from its parent's middle down to the finger.</summary>
public sealed class PullRibbon : Widget
{
    const float Longest = 720,
        Pitch = 48;

    /// <summary>Left clear at the top, for the ring around the ball.</summary>
    const float Gap = 44;

    /// <summary>Chevrons that pass in one turn of the scrolling.</summary>
    const int ChevronsPerTurn = 4;

    readonly Image[] chevrons =
    [
        .. Enumerable.Range(0, (int)(Longest / Pitch)).Select(_ => Ui.Image(SwingSkin.Chevron)),
    ];
    readonly Column run;

    public PullRibbon()
    {
        run = Ui.Column(Pitch - SwingSkin.Chevron.NativeSize.Y, chevrons).At(Anchor.Top);
        this.With(Ui.Image(SwingSkin.Band, run).Size(76, Longest).At(Anchor.Top, 0, -Gap).Clipped())
            .Size(100, 0)
            .At(Anchor.Center)
            .Pivot(Anchor.Top)
            .Clipped();
    }

    public void Set(float length, Color color)
    {
        Height = length;
        foreach (var chevron in chevrons)
            chevron.Color = color;
    }

    public void Scroll(float turns) =>
        run.AnchoredY = Maths.Repeat(run.AnchoredY - turns * ChevronsPerTurn * Pitch, Pitch);
}
