namespace Veltrana.Game.Store;

/// <summary>Pieces that the offers' cards and windows have in common.</summary>
public static class OfferParts
{
    const float SceneryRadius = 28;

    public static readonly Vector2 GroupSize = new(820, 440);

    /// <summary>A picture that covers its parent, with its effects, inside rounded corners and an ink line.</summary>
    public static Widget Scenery(params IEnumerable<Widget?> layers) =>
        Ui.Layer(
            Ui.Rounded(Palette.Ink, SceneryRadius + Brush.Outline).Fill(),
            Ui.Layer(layers).Fill(Brush.Outline).Clipped(SceneryRadius)
        );

    public static Image Backdrop(Sprite? sprite = null) => Ui.Image(sprite).Fit(ImageFit.Cover).Fill();

    public static UIButton InfoButton(Action onClick, string name) =>
        Kit.IconButton("info", onClick, ButtonTone.Secondary, 92).Named(name);

    /// <summary>Shows a downloadable picture as soon as it has loaded.</summary>
    public static Image Loading(this Image image, Task<Sprite?> picture)
    {
        Show().Forget();
        return image;

        async Task Show()
        {
            var sprite = await picture;
            if (!image.IsDestroyed)
                image.Sprite = sprite;
        }
    }

    public static string Countdown(int seconds) =>
        GameTimeManager.GetTimeSpanString(Math.Max(0, seconds), GameTimeManager.TimeFormat.dhms);
}
