namespace Veltrana.Game.Shell;

/// <summary>A notification that shows for a moment at the top of the screen, and lets the pointer through.</summary>
sealed partial class Toast(string title, string text) : View
{
    const float FadeSeconds = 0.25f;
    const float ShownSeconds = 4;

    protected override void OnStart() => ShowAndGo().Forget();

    protected override void OnWake() => (IgnoresPointer, Alpha) = (true, 0);

    async Task ShowAndGo()
    {
        await this.TweenAlpha(1, FadeSeconds);
        await Delay(ShownSeconds);
        await this.TweenAlpha(0, FadeSeconds);
        Node.Destroy();
    }
}
