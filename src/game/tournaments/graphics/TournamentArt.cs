namespace Veltrana.Game.Tournaments;

/// <summary>The pieces that all tournament screens are dressed with, in the running tournament's look.</summary>
public static class TournamentArt
{
    public static TournamentColors Colors => Look.Colors;

    static TournamentAssetsManager Look => TournamentAssetsManager.I;

    /// <summary>Fills its parent, lit from the top.</summary>
    public static Widget Backdrop(float glowHeight) =>
        Ui.Layer(
            Ui.Image(Look.SpriteWindowBg).Fit(ImageFit.Stretch).Fill(),
            Ui.Image(Look.SpriteGradient).Fit(ImageFit.Stretch).At(Anchor.Top).FillX().Height(glowHeight),
            Ui.Image(Look.SpritePattern).Fit(ImageFit.Cover).Fill()
        );

    /// <summary>The logo between its laurels.</summary>
    public static Widget Emblem(float size) =>
        Ui.Stack(
            Kit.Rays(size * 1.9f, Color.White.WithAlpha(0.3f)),
            Ui.Image(Look.SpriteLogoArrow).Size(size * 0.7f).At(Anchor.Center, -size * 0.64f, -size * 0.06f),
            Ui.Image(Look.SpriteLogoArrow).Size(size * 0.7f).At(Anchor.Center, size * 0.64f, -size * 0.06f).Mirrored(),
            Ui.Image(Look.SpriteLogo).Size(size)
        );

    /// <summary>The field at the top of a window, with its children in a column.</summary>
    public static Widget Banner(params IEnumerable<Widget?> children) =>
        Kit.Stage(Backdrop(glowHeight: 320).Fill(4).Clipped(28), Ui.Column(Space.Small, children));

    /// <summary>A score against par on the colour of its band; a dash for a hole still to be played.</summary>
    public static Image Score(int? score, float size) =>
        Ui.Image(
                score is null ? Skin.Chip : TournamentScreenManager.GetScoreBackgroundSprite(score.Value),
                Kit.Label(size: TextSize.Nearest(size * 0.5f))
                    .Says(score is null ? "-" : UIUtils.GetNumberWithSign(score.Value))
                    .OneLine()
            )
            .Pad(size * 0.1f, 0)
            .Size(size);

    public static Widget TierPlate(int tierId, string key, float fontSize = TextSize.Heading) =>
        Ui.Image(
                Look.GetRewardColorSquareSprite(tierId),
                Kit.Headline(key, fontSize).Tint(Colors.GetTextColor(tierId)).OneLine()
            )
            .Pad(Space.Huge, 0)
            .Height(fontSize * 1.8f);
}
