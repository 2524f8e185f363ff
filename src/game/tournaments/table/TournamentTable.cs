namespace Veltrana.Game.Tournaments;

/// <summary>A stage's score card: its holes in blocks of nine, the score under each, and the total.</summary>
public sealed class TournamentTable : Column
{
    const int HolesInBlock = 9;
    const float WidthShare = 0.96f,
        HeadingShare = 1.2f,
        borderWidth = 4,
        TallestCell = 88,
        NarrowestHeading = 132;

    /// <summary>In a match the total runs along; in a result window only a finished stage has one.</summary>
    public void CreateTable(
        int tierId,
        TournamentProgress? progress,
        int columnCount,
        float parentWindowWidth,
        bool isGameResult
    )
    {
        var width = parentWindowWidth * WidthShare;
        var holesInRow = columnCount % HolesInBlock == 0 ? HolesInBlock : columnCount;
        var heading = Math.Max(NarrowestHeading, width / (holesInRow + 1) * HeadingShare);
        var cell = Math.Min(TallestCell, (width - heading) / holesInRow - borderWidth);
        var played = progress?.completedHoles ?? [];
        var colors = TournamentArt.Colors;

        List<Widget> rows = [];
        foreach (var block in Enumerable.Range(0, columnCount).Chunk(holesInRow))
        {
            rows.Add(Line(LocalizationKeys.Hole, colors.colorTableColorB, cell * 0.75f, block.Select(HoleCell)));
            rows.Add(Line(LocalizationKeys.Score, colors.colorTableColorC, cell + Space.Tiny, block.Select(ScoreCell)));
        }
        var hasTotal = progress is not null && (isGameResult || played.Count == columnCount);
        rows.Add(TotalRow(tierId, hasTotal ? TournamentRules.Total(progress) : null));

        this.ClearChildren();
        this.Add(
            Ui.Rounded(colors.colorTableColorA, 22)
                .With(Ui.Column(borderWidth, rows).Width(width - 2 * borderWidth).Clipped(18))
                .Pad(borderWidth)
        );

        Widget Line(string key, Color color, float height, IEnumerable<Widget?> cells) =>
            Ui.Row(
                borderWidth,
                [
                    Ui.Solid(color).With(Kit.Label(key, 30).OneLine()).Pad(Space.Tiny, 0).Size(heading, height),
                    .. cells.Select(content => Ui.Solid(color).With(content).Size(0, height).Flex()),
                ]
            );

        Widget HoleCell(int index) => Kit.Label(size: 34).Says($"{index + 1}").Tint(colors.textColor).OneLine();

        Widget? ScoreCell(int index) =>
            index < played.Count ? TournamentArt.Score(played[index].score, cell - borderWidth)
            : isGameResult ? null
            : TournamentArt.Score(null, cell - borderWidth);
    }

    static Widget TotalRow(int tierId, int? total)
    {
        var ramp = TournamentColors.OfTier(tierId);
        var figure = total is null ? Kit.Label(size: 48).Says("X") : (Widget)TournamentArt.Score(total, TallestCell);
        return Ui.Solid(Color.White)
            .Configure(band => band.Gradient = (ramp.Base, ramp.Lip))
            .With(
                Ui.Row(Space.Medium, Kit.Headline(LocalizationKeys.TotalScore, 42).OneLine(), figure.Named("Total"))
                    .At(Anchor.Center)
            )
            .Height(TallestCell + Space.Small)
            .Stretch();
    }
}
