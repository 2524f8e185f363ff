namespace Veltrana.Game.Social;

/// <summary>Opens the privacy policy and the terms of service in the browser.</summary>
public sealed partial class PrivacyWindow : View
{
    public void Show() => window.Open();
}
