using Veltrana.Engine.Widgets;

namespace Veltrana.Tools;

/// <summary>
/// Lists, beside a set's pictures, every text on screen that runs out of its box even at its least size: the texts
/// that a translation or a box's measures still have to mend.
/// </summary>
static class TextReport
{
    public static void Note(string picture)
    {
        List<string> misfits;
        using (MainThread.Enter())
            misfits =
            [
                .. Scenes
                    .FindAll<Label>()
                    .Where(label => label.Node.ActiveInHierarchy && label.Text.Length > 0 && label.Overflows)
                    .Select(label =>
                        $"{Path.GetFileName(picture)}\t{label.FontSize}\t{label.ShownText.ReplaceLineEndings(" ")}\t{Where(label.Node)}"
                    )
                    .Distinct(),
            ];
        if (misfits.Count > 0)
            File.AppendAllLines(Path.Combine(Path.GetDirectoryName(picture)!, "overflows.tsv"), misfits);
    }

    /// <summary>The names of the nodes above a label, the nearest last.</summary>
    static string Where(Node node)
    {
        var names = new List<string>();
        for (var above = node.Parent; above != null && names.Count < 6; above = above.Parent)
            names.Insert(0, above.Name);
        return string.Join('/', names);
    }
}
