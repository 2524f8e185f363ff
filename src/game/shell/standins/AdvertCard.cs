namespace Veltrana.Game.Shell;

/// <summary>The house card that plays in place of a rewarded video.</summary>
sealed class AdvertCard(float seconds, Action<bool> closed) : StandInSheet
{
    ProgressBar progress = null!;
    float watched;

    protected override Widget BuildView() =>
        window = Kit.Window(
            StandInKeys.AdvertTitle,
            CloseEarly,
            Kit.Stage(
                Ui.Column(
                        Space.Medium,
                        Kit.Icon("flag", 300),
                        Kit.Headline(null, TextSize.Banner, TextStyles.Logo).Says("VELTRANA"),
                        Kit.Label(StandInKeys.AdvertSlogan, TextSize.Large)
                    )
                    .Pad(Space.Large)
            ),
            progress = Kit.Bar(),
            Notice(Kit.Body(StandInKeys.AdvertNote))
        );

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!Device.Adverts.IsPaused && !App.IsPaused)
            watched = Math.Min(seconds, watched + Time.UnscaledDelta);
        progress.Value = watched / seconds;
        progress.Label.Text = $"{Math.Ceiling(seconds - watched)}";
        if (watched >= seconds)
            Finish(() => closed(true));
    }

    void CloseEarly() => Finish(() => closed(false));
}
