namespace Veltrana.Game.Menu;

/// <summary>One thing to know about a hole, with a gauge of how hard it makes it.</summary>
sealed partial class HoleFact(string icon, string captionKey) : View
{
    static readonly Ramp[] Grades = [Palette.Gain, Palette.Legendary, Palette.Danger];

    /// <summary>The grade runs from 0, the easiest, to 2.</summary>
    public void Show(string text, int grade)
    {
        value.Text = text;
        foreach (var (index, pip) in pips.Index())
            pip.Color = index <= grade ? Grades[grade].Base : Palette.Paper.Lip;
    }
}
