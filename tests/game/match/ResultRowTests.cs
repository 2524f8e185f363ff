/*
 * Checks the texts, prizes and colours of one row of the result card. Each case builds a fresh row
 * on its own canvas, fills it through an overload of PreparePropertyPanel and reads the labels
 * back from the scene. Ends plays the row's animation and reads what is then visible, while Prizes
 * reads the prize labels without showing the row. The canvas is destroyed after each case, because
 * the label search covers the whole scene.
 */
using Veltrana.Engine;
using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Hud;
using Veltrana.Game.Match;
using Veltrana.Game.Menu;

namespace Veltrana.Game.Tests;

public class ResultRowTests : UiTest
{
    const PlayerNum Nobody = PlayerNum.NONE,
        Me = PlayerNum.FIRST,
        Them = PlayerNum.SECOND;

    [Fact]
    public void A_row_ends_on_both_figures_and_the_prizes_of_those_who_earned_one()
    {
        // With no winner the prize is halved, 150 to 75 each, and outside a shootout the distance
        // is rounded to whole yards.
        Ends(
            row => row.PreparePropertyPanel(Nobody, 150, 250.04f, 250.04f, Nobody, shootout: false),
            "250 Y|75|250 Y|75"
        );
        Ends(row => row.PreparePropertyPanel(Me, 200, 3.456f, 12f, Nobody, shootout: true), "3.46 Y|200|12.00 Y");
        // A distance of -1 is shown as a verbose score, and the side named by the second player
        // argument gets a dash for its figure.
        Ends(
            row => row.PreparePropertyPanel(Me, 200, -1f, 4f, Them, shootout: true),
            $"{GameGlobals.GetVerboseScore(-69)}|200|-"
        );
        // In this overload each side has its own figure and prize; only the winner's prize of 40
        // is visible, after both figures.
        Ends(row => row.PreparePropertyPanel(Them, 0, 2, 0, 40, Nobody), "0|2|40");
        Ends(row => row.PreparePropertyPanel(Them, 0, 5, 0, 1250, Nobody), "0|5|1250");
        Ends(
            row => row.PreparePropertyPanel(Nobody, 2500, 301f, 301f, Nobody, shootout: false),
            "301 Y|1250|301 Y|1250"
        );
        // Four shots against the closing 4 give the score 0; the side passed as false is not
        // scored as 6 - 4 = 2 but gets a separate verbose score.
        Ends(
            row => row.PreparePropertyPanel(Me, 200, true, false, 4, 6, 4, Nobody, false),
            $"{GameGlobals.GetVerboseScore(0)}|200|{GameGlobals.GetVerboseScore(10006)}"
        );
        Ends(row => row.PreparePropertyPanel(Me, 200, false, false, 2, 2, 4, Them, true), "Win by default|200|-");
    }

    /// <summary>A prize names the coin with its sprite index; a shared match row names no prize at all.</summary>
    [Fact]
    public void A_rows_prizes_read_as_written()
    {
        Prizes(
            row => row.PreparePropertyPanel(Nobody, 150, 120f, 120f, Nobody, shootout: false),
            "75 <sprite index=0>|75 <sprite index=0>"
        );
        // Both labels hold the prize even though Me alone wins it; the row shows just the
        // winner's, as the same kind of row does in Ends.
        Prizes(
            row => row.PreparePropertyPanel(Me, 200, 3.456f, 1f, Nobody, shootout: true),
            "200 <sprite index=0>|200 <sprite index=0>"
        );
        Prizes(row => row.PreparePropertyPanel(Them, 0, 2, 0, 40, Nobody), "0 <sprite index=0>|40 <sprite index=0>");
        Prizes(
            row => row.PreparePropertyPanel(Me, 200, true, true, 3, 4, 4, Nobody, false),
            "200 <sprite index=0>|200 <sprite index=0>"
        );
        Prizes(row => row.PreparePropertyPanel(Nobody, 200, true, true, 4, 4, 4, Nobody, false), "|");
    }

    /// <summary>
    /// The row is sampled at 0.5 seconds for counts and 0.6 for distances, when the second figure
    /// must be coloured and the first still white.
    /// </summary>
    [Theory]
    [InlineData(false, 0.35f + 0.15f)]
    [InlineData(true, 0.35f + 0.25f)]
    public void The_second_figure_takes_its_colour_as_it_counts_and_the_first_after_a_pause(
        bool distances,
        float seconds
    )
    {
        var row = new ResultOneProperty(LocalizationKeys.Total);
        var canvas = Scenes.Kept.Add(Kit.Canvas(0, row));
        if (distances)
            row.PreparePropertyPanel(Them, 150, 120f, 240f, Nobody, shootout: false);
        else
            row.PreparePropertyPanel(Them, 0, 2, 0, 40, Nobody);
        row.ShowPropertyPanel();
        Play(seconds);
        // Scene order puts the first side's figure at index 0 and the second's at 1; hidden labels
        // would shift these places.
        var figures = Scenes.FindAll<Label>().Where(label => label.Node.ActiveInHierarchy).ToList();
        Assert.Equal(Color.White, figures[0].Color);
        Assert.Equal(Color.Hex(0x52FF52), figures[1].Color);
        canvas.Node.DestroyNow();
    }

    static void Prizes(Action<ResultOneProperty> prepare, string texts)
    {
        var row = new ResultOneProperty(LocalizationKeys.Total);
        var canvas = Scenes.Kept.Add(Kit.Canvas(0, row));
        prepare(row);
        // The row is never shown here, so inactive labels must be included; a PopIn as parent
        // tells a prize from a figure.
        var prizes = Scenes
            .FindAll<Label>(includeInactive: true)
            .Where(label => label.Node.Parent?.Widget is PopIn)
            .Select(label => label.Text);
        Assert.Equal(texts, string.Join('|', prizes));
        canvas.Node.DestroyNow();
    }

    static void Ends(Action<ResultOneProperty> prepare, string texts)
    {
        var row = new ResultOneProperty(LocalizationKeys.Total);
        var canvas = Scenes.Kept.Add(Kit.Canvas(0, row));
        prepare(row);
        row.ShowPropertyPanel();
        // Two seconds let the counting finish, so the final figures are read.
        Play(2);
        // Cutting at " <" drops the sprite tag from a prize, leaving its number alone.
        var shown = Scenes
            .FindAll<Label>()
            .Where(label => label.Node.ActiveInHierarchy)
            .Select(label => label.Text.Split(" <")[0]);
        Assert.Equal($"{texts}|Total", string.Join('|', shown));
        canvas.Node.DestroyNow();
    }
}
