namespace Veltrana.Game.Passes;

/// <summary>Lies on the first row that the calendar has not opened, and counts down to its day.</summary>
public sealed partial class PinRoadTierLockedWindow(int day, Color background) : View
{
    public const float WindowHeight = 280;

    readonly Label tierOpensTimerText = Kit.Headline(size: TextSize.Headline, style: TextStyles.Gold).OneLine();

    public void SetTimerText(string timeText) => tierOpensTimerText.Text = timeText;
}
