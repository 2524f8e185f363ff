/*
 * Rewrites the table of swings in place. Run reads the text, Recalculate goes through it line by
 * line, and ClubPowers finds a power for each distance in a row; lines that are not rows pass
 * through untouched.
 */
using System.Globalization;

namespace Veltrana.Tools;

/// <summary>Fills in the last column of the table of swings: the power that sends the ball each row's yards.</summary>
public static class PowersCommand
{
    const string Table = "economy/swings.txt";

    const string PuttRow = "putt";

    static string Recalculate(string table)
    {
        var powers = new ClubPowers();
        return string.Join('\n', table.Split('\n').Select(line => Recalculate(line, powers)));
    }

    [Command("powers", "finds the clubs' powers from their yards, and rewrites content/economy/swings.txt")]
    static void Run(Arguments arguments)
    {
        EngineLog.Enabled = false;
        var path = arguments.Words.FirstOrDefault() ?? Path.Combine("content", Table);
        // The whole table is worked out before the file is written, so a number that fails to
        // parse leaves the file as it was.
        var table = Recalculate(File.ReadAllText(path));
        File.WriteAllText(path, table);
        Console.Write(table);
    }

    static string Recalculate(string line, ClubPowers powers)
    {
        var cells = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // A row has exactly five cells, the first not starting with # and the second starting with
        // a digit; this lets comments, blank lines and headings through unchanged.
        if (cells is not [[not '#', ..] swing, [>= '0' and <= '9', ..] loft, var spin, var distances, var stale])
            return line;

        var found = distances
            .Split(',')
            .Select(Number)
            .Select(yards =>
                swing == PuttRow ? powers.ForPutt(yards) : powers.ForCarry(yards, Number(loft), Number(spin))
            )
            .Select(power => power.ToString(CultureInfo.InvariantCulture));
        // Cutting the old cell off by its length, instead of joining the cells again, keeps the
        // spacing that lines up the columns.
        return line.TrimEnd()[..^stale.Length] + string.Join(',', found);
    }

    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
