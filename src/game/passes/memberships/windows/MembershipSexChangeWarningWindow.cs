namespace Veltrana.Game.Passes;

/// <summary>Says that only the active golfer's clothes raise a membership's benefits.</summary>
public sealed partial class MembershipSexChangeWarningWindow : View
{
    public void Show() => window.Open();

    public void Hide() => window.Close();
}
