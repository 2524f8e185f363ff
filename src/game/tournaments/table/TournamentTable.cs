namespace Veltrana.Game.Tournaments;

/// <summary>A stage's score card: its holes in blocks of nine, the score under each, and the total.</summary>
public sealed class TournamentTable : Column
{
    const int HolesInBlock = 9;
    const float WidthShare = 0.96f,
        HeadingShare = 1.2f,
        borderWidth = 4,
        TotalFigureShare = 0.8f;

    /// <summary>
    /// The card's grid for a holder of the given width: holes in blocks of nine when they divide so, else in one row;
    /// a heading column 1.2 columns wide; square cells that share what is left; one cell high for every row.
    /// </summary>
    public readonly record struct Measures(int Rows, int Columns, float Heading, float Cell)
    {
        public static Measures For(int holes, float holderWidth)
        {
            var (rows, columns) =
                holes % HolesInBlock == 0 ? (holes / HolesInBlock * 2 + 1, HolesInBlock + 1) : (3, holes + 1);
            var width = holderWidth * WidthShare;
            var heading = width / columns * HeadingShare;
            return new(rows, columns, heading, (width - heading) / (columns - 1));
        }

        /// <summary>Heading and cells are cut to whole units first.</summary>
        public Vector2 TableSize =>
            new(MathF.Floor(Heading) + MathF.Floor(Cell) * (Columns - 1), Rows * MathF.Floor(Cell));
    }

    /// <summary>In a match the total runs along; in a result window only a finished stage has one.</summary>
    public void CreateTable(
        int tierId,
        TournamentProgress? progress,
        int columnCount,
        float parentWindowWidth,
        bool isGameResult
    )
    {
        var measures = Measures.For(columnCount, parentWindowWidth);
        var (heading, cell) = (MathF.Floor(measures.Heading), MathF.Floor(measures.Cell));
        var holesInRow = measures.Columns - 1;
        var played = progress?.completedHoles ?? [];
        var colors = TournamentArt.Colors;

        List<Widget> rows = [];
        foreach (var block in Enumerable.Range(0, columnCount).Chunk(holesInRow))
        {
            rows.Add(
                Line(LocalizationKeys.Hole, colors.textColor, colors.colorTableColorB, cell, block.Select(HoleCell))
            );
            rows.Add(Line(LocalizationKeys.Score, Color.White, colors.colorTableColorC, cell, block.Select(ScoreCell)));
        }
        var hasTotal = progress is not null && (isGameResult || played.Count == columnCount);
        rows.Add(TotalRow(tierId, hasTotal ? TournamentRules.Total(progress) : null, cell));

        this.ClearChildren();
        this.Add(
            Ui.Rounded(colors.colorTableColorA, 22)
                .With(Ui.Column(borderWidth, rows).Width(measures.TableSize.X).Clipped(18))
                .Pad(borderWidth)
        );

        // The hole rows' heading is in the holes' own colour; the score rows' is white.
        Widget Line(string key, Color text, Color color, float height, IEnumerable<Widget?> cells) =>
            Ui.Row(
                borderWidth,
                [
                    Ui.Solid(color)
                        .With(Kit.Label(key, TextSize.Caption).Tint(text).OneLine())
                        .Pad(Space.Tiny, 0)
                        .Size(heading, height),
                    .. cells.Select(content => Ui.Solid(color).With(content).Size(0, height).Flex()),
                ]
            );

        Widget HoleCell(int index) =>
            Kit.Label(size: TextSize.Strong).Says($"{index + 1}").Tint(colors.textColor).OneLine();

        Widget? ScoreCell(int index) =>
            index < played.Count ? TournamentArt.Score(played[index].score, cell - borderWidth)
            : isGameResult ? null
            : TournamentArt.Score(null, cell - borderWidth);
    }

    static Widget TotalRow(int tierId, int? total, float cell)
    {
        var ramp = TournamentColors.OfTier(tierId);
        var figure = total is null
            ? Kit.Label(size: TextSize.Heading).Says("X")
            : (Widget)TournamentArt.Score(total, cell * TotalFigureShare);
        return Ui.Solid(Color.White)
            .Configure(band => band.Gradient = (ramp.Base, ramp.Lip))
            .With(
                Ui.Row(
                        Space.Medium,
                        Kit.Headline(LocalizationKeys.TotalScore, TextSize.Large).OneLine(),
                        figure.Named("Total")
                    )
                    .At(Anchor.Center)
            )
            .Height(cell)
            .Stretch();
    }
}
