using Veltrana.Art.Courses;

namespace Veltrana.Game.Menu;

/// <summary>
/// The middle of the screen: who plays, or which tournament, over a scorecard that says what is being searched for and
/// then opens on the hole's map, tee, wind and green. The whole grows to the height that its view gives it, and the
/// scorecard takes what the block above leaves.
/// </summary>
public sealed partial class NextHolePanel(Widget players, Widget tournament) : View
{
    /// <summary>The heights while searching and once the hole is known.</summary>
    public static readonly (float Closed, float Open) ClassicHeights = (600, 1052),
        TournamentHeights = (840, 1390);

    const float GrowSeconds = 0.5f,
        DotSeconds = 0.5f,
        FadeSeconds = 0.2f,
        MapDelay = 0.3f,
        MapTop = 88,
        MapMargin = 12,
        MapWidth = 920;

    /// <summary>A tournament's block above is taller, and leaves its map more room.</summary>
    const float ClassicMapHeight = 340,
        TournamentMapHeight = 520;
    const int ModerateWind = 4,
        StrongWind = 7;

    static readonly string[] TeeKeys = [LocalizationKeys.Front, LocalizationKeys.Middle, LocalizationKeys.BackTee];
    static readonly string[] GreenKeys = [LocalizationKeys.Easy, LocalizationKeys.Medium, LocalizationKeys.Hard];

    Widget trCentralPanel = null!,
        mapStage = null!,
        searching = null!,
        map = null!,
        animBottomInfo = null!,
        trLevelTee = null!,
        trLevelFlag = null!;
    Image sprLevelMap = null!;
    Sequence? opening;
    Routine? searchDots;
    bool isShootout;
    float openHeight;

    /// <summary>The lowest and the highest speed of some winds, rounded up and never the same.</summary>
    public static (int Min, int Max) GetWindData(IReadOnlyCollection<WindProperty> winds)
    {
        var min = (int)MathF.Ceiling(winds.Select(wind => wind.MinWindSpedd).DefaultIfEmpty().Min());
        var max = (int)MathF.Ceiling(winds.Select(wind => wind.MaxWindSpedd).DefaultIfEmpty().Max());
        return (min, max == min ? min + 1 : max);
    }

    /// <summary>A tournament's line fills its dots in turn until the hole is known; a match's stands.</summary>
    public void ShowSearch(string what, bool isShootout = false, bool isTournament = false)
    {
        opening?.Kill();
        this.isShootout = isShootout;
        var (closed, open) = isTournament ? TournamentHeights : ClassicHeights;
        (openHeight, var mapHeight) = (open, isTournament ? TournamentMapHeight : ClassicMapHeight);
        trCentralPanel.Height(closed);
        mapStage.Height(mapHeight);
        sprLevelMap.Scaled(MathF.Min((mapHeight - MapMargin) / Minimap.Height, (MapWidth - MapMargin) / Minimap.Width));
        searchDots?.Stop();
        if (isTournament)
            searchDots = StartRoutine(LoadingSplashController.AnimateDots(txtPlayerSearching, what, DotSeconds));
        else
            txtPlayerSearching.Text = what;
        searching.Alpha = 1;
        map.Alpha = animBottomInfo.Alpha = 0;
        txtLevelHole.Text = txtLevelPar.Text = "";
    }

    public void ShowHoleAndPar(int hole, LevelInfo? info)
    {
        txtLevelHole.Text = $"{Text(LocalizationKeys.Hole)}: {hole}";
        txtLevelPar.Text =
            isShootout ? Text(LocalizationKeys.Shootout)
            : info is null ? ""
            : $"{Text(LocalizationKeys.Par)}: {info.par}";
    }

    /// <summary>
    /// A match's hole, par and rows follow once the search line has gone; a tournament shows its rows at once and keeps
    /// its captions, since it numbers its holes itself.
    /// </summary>
    public void ShowHole(LevelId level, (Texture Picture, LevelMinimapData Data)? minimap, bool isTournament)
    {
        var info = PlayFabGameData.GetLevelInfo(level.Id);
        ShowMap(minimap, level.Tee);
        ShowFacts(level, info);
        searchDots?.Stop();
        opening?.Kill();
        opening = Tween
            .Sequence(this)
            .Append(searching.TweenAlpha(0, FadeSeconds))
            .AppendCallback(() =>
            {
                if (!isTournament)
                    ShowHoleAndPar(level.Level, info);
            })
            .Insert(isTournament ? 0 : FadeSeconds, animBottomInfo.TweenAlpha(1, FadeSeconds))
            .Insert(0, trCentralPanel.TweenHeight(openHeight, GrowSeconds))
            .Insert(MapDelay, map.TweenAlpha(1, FadeSeconds));
    }

    static string Text(string key) => LocalizationManager.GetString(key).Capitalize();

    Widget BuildMap() =>
        mapStage = Ui.Image(
                Skin.Stage,
                sprLevelMap = Ui.Image()
                    .Size(Minimap.Width, Minimap.Height)
                    .At(Anchor.Center)
                    .With(
                        trLevelTee = Kit.Icon("ball", 40).At(Anchor.Center),
                        trLevelFlag = Kit.Icon("flag", 72).At(Anchor.Center).Pivot(new(0.42f, 0.2f))
                    )
            )
            .Size(MapWidth, ClassicMapHeight);

    void ShowMap((Texture Picture, LevelMinimapData Data)? minimap, int teeNumber)
    {
        sprLevelMap.Visible = minimap is not null;
        if (minimap is not var (picture, data))
            return;
        sprLevelMap.Sprite = new Sprite(picture);
        trLevelTee.AnchoredPosition = data.teeAnchoredPosition.ElementAtOrDefault(teeNumber - 1);
        trLevelFlag.AnchoredPosition = data.flagAnchoredPosition;
    }

    void ShowFacts(LevelId level, LevelInfo? info)
    {
        var teeGrade = Math.Clamp(level.Tee - 1, 0, TeeKeys.Length - 1);
        tee.Show(Text(TeeKeys[teeGrade]), teeGrade);

        var (min, max) = GetWindData([
            .. (info?.windIds ?? []).Select(PlayFabGameData.GetWindInfo).OfType<WindProperty>(),
        ]);
        wind.Show(
            $"{min}-{max} MPH",
            min >= StrongWind ? 2
                : min >= ModerateWind ? 1
                : 0
        );

        var greenGrade = Math.Clamp((level.Tour - 1) / 2, 0, GreenKeys.Length - 1);
        green.Show(Text(GreenKeys[greenGrade]), greenGrade);
    }
}
