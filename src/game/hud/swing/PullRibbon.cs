namespace Veltrana.Game.Hud;

/// <summary>The band of running chevrons that hangs from its parent's middle down to the finger.</summary>
public sealed partial class PullRibbon : Widget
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

    public void Set(float length, Color color)
    {
        Height = length;
        foreach (var chevron in chevrons)
            chevron.Color = color;
    }

    public void Scroll(float turns) =>
        run.AnchoredY = Maths.Repeat(run.AnchoredY - turns * ChevronsPerTurn * Pitch, Pitch);
}
