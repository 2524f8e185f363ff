/*
 * Plays one scripted line against a single player. Run joins the command line's words with
 * semicolons, cuts the result into steps and hands each to Perform as a verb and the rest, so each
 * step acts on the screen its predecessor left.
 */
using System.Globalization;

namespace Veltrana.Tools;

/// <summary>Plays a few steps given on the command line, for a quick look at a screen.</summary>
static class DriveCommand
{
    [Command(
        "drive",
        "'tap Play; wait 2; see Won; scroll Gems; at 540 900; drag 1 2 3 4; back; look; photo NAME' [--window] [--data DIR] [--log]"
    )]
    static void Run(Arguments arguments)
    {
        using var player = new Player(PlayerSetup.From(arguments));
        // A separate word starts a step of its own, so a step with a space has to be quoted: "tap
        // Play; wait 2" gives tap with Play, then wait with 2.
        foreach (
            var step in string.Join(';', arguments.Words)
                .Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        )
            Perform(player, step.Split(' ')[0], string.Join(' ', step.Split(' ')[1..]));
    }

    static void Perform(Player player, string verb, string rest)
    {
        float Number(int index) => float.Parse(rest.Split(' ')[index], CultureInfo.InvariantCulture);
        // The switch only picks the action, and an unknown verb throws here, after the steps
        // before it have run.
        Action step = verb switch
        {
            "tap" => () => player.Tap(rest),
            "at" => () => player.TapAt(new(Number(0), Number(1))),
            "drag" => () => player.Drag(new(Number(0), Number(1)), new(Number(2), Number(3))),
            "scroll" => () => player.ScrollTo(rest),
            "type" => () => player.Type(rest),
            "back" => player.Back,
            "wait" => () => player.Wait(Number(0)),
            "see" => () => player.Sees(rest),
            "look" => () => Console.WriteLine(player.DescribeScreen()),
            "photo" => () => player.Photograph(rest),
            _ => throw new DriverException($"\"{verb}\" is not a step."),
        };
        step();
    }
}
