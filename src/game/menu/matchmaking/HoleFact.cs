namespace Veltrana.Game.Menu;

/// <summary>One thing to know about a hole, with a gauge of how hard it makes it.</summary>
sealed class HoleFact(string icon, string captionKey) : View
{
    static readonly Ramp[] Grades = [Palette.Gain, Palette.Legendary, Palette.Danger];

    Label value = null!;
    Image[] pips = null!;

    /// <summary>The grade runs from 0, the easiest, to 2.</summary>
    public void Show(string text, int grade)
    {
        value.Text = text;
        foreach (var (index, pip) in pips.Index())
            pip.Color = index <= grade ? Grades[grade].Base : Palette.Paper.Lip;
    }

    protected override Widget BuildView() =>
        Kit.PaperWell(
                Ui.Row(
                    Space.Tiny,
                    Kit.Icon(icon, 88),
                    Ui.Column(
                        4,
                        Kit.Body(captionKey, TextSize.Small).OneLine().Size(176, 34),
                        value = Kit.Strong(size: TextSize.Body).Caps().OneLine().Size(176, 44),
                        Ui.Row(6, pips = [.. Grades.Select(_ => Ui.Rounded(Color.White, 6).Size(44, 12))])
                    )
                )
            )
            .Pad(Space.Tiny)
            .Size(296, 140);
}
