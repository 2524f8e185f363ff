/*
 * Feeds a player random input drawn from a seeded Random. Play repeats one round per tap: it reads
 * the controls on screen, lets CheckNotStuck compare them with those last remembered, has Act do
 * one random thing, and waits. The remembered screen carries over between rounds, and a failure
 * thrown in any of them ends the run.
 */
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

/// <summary>Handles the game at random, and fails on a logged exception or on a screen that cannot be left.</summary>
public sealed class Monkey(Player player, int seed)
{
    // A duel of two players who let every turn run out ends well within this.
    const double LongestStandstill = 240;
    const int FewestTriesToLeave = 300;

    readonly Random dice = new(seed);
    readonly HashSet<string> pressed = [];
    (string Controls, double Since, int Tap) screen;

    [Command(
        "monkey",
        "taps, drags, goes back and minimises at random",
        Options = [
            "--taps N: how many (2000)",
            "--seed S: the seed of the monkey's and the game's chance (1)",
            "--tour T: the player's tour; 0 is a new player (4)",
        ],
        Plays = true
    )]
    static void Run(Arguments arguments)
    {
        // One seed serves both the player's setup and the monkey's dice. Tour 0 passes no account
        // edit, so play starts with a new player.
        var (seed, tour) = (arguments.Number("seed", 1), arguments.Number("tour", 4));
        using var player = new Player(
            PlayerSetup.From(arguments) with
            {
                Seed = seed,
                Account = tour == 0 ? null : c => c.SkipOnboarding().AtTour(tour).WithMoney(500_000, 20_000),
            }
        );
        var monkey = new Monkey(player, seed);
        monkey.Play(arguments.Number("taps", 2000));
        Figure.Print("different_controls", monkey.pressed.Count);
        Figure.Print("game_minutes", Time.Real / 60);
    }

    public void Play(int taps)
    {
        player.FrameSeconds = 1 / 30.0;
        for (var tap = 0; tap < taps; tap++)
        {
            var controls = player.Controls;
            // Only the controls' names, in order, identify a screen: a changed figure or text does
            // not count as progress.
            CheckNotStuck(tap, string.Join(' ', controls.Select(control => control.Widget.Node.Name)));
            Act(controls);
            // A quarter of the rounds pass no time, so that input also arrives in quick
            // succession.
            player.Wait(dice.Next(4) == 0 ? 0 : dice.NextDouble() * 0.8);
        }
    }

    void Act(List<(Engine.Widgets.Widget Widget, Vector2 Point)> controls)
    {
        // One roll in thousandths: with controls on screen, 70% tap one of them, 10% tap anywhere,
        // 10% drag, 3% turn the wheel, 1% type, 5.5% go back and 0.5% stay away. Without controls,
        // the first case falls to the next, and 80% tap anywhere.
        switch (dice.Next(1000))
        {
            case < 700 when controls.Count > 0:
                var (widget, point) = controls[dice.Next(controls.Count)];
                pressed.Add(widget.Node.Path);
                player.Note($"Monkey taps {widget.Node.Path}");
                player.TapAt(point);
                break;
            case < 800:
                player.TapAt(Anywhere());
                break;
            case < 900:
                var from =
                    controls.Count > 0 && dice.Next(2) == 0 ? controls[dice.Next(controls.Count)].Point : Anywhere();
                player.Drag(from, Anywhere(), dice.NextDouble() * 0.4, flick: dice.Next(2) == 0);
                break;
            case < 930:
                player.TurnWheel(dice.Next(-6, 7), Anywhere());
                break;
            case < 940:
                // Next gives 1 to 8, so this types anything from the first character to all eight.
                player.Type("Ab3@x.io"[..dice.Next(1, 9)]);
                break;
            case < 995:
                player.Note("Monkey goes back");
                player.Back();
                break;
            default:
                // A quarter of the absences last up to nearly 28 hours, the others at most 14
                // seconds.
                var away = TimeSpan.FromSeconds(dice.Next(4) == 0 ? dice.Next(100_000) : dice.Next(15));
                player.Note($"Monkey stays away for {away}");
                player.StayAway(away);
                break;
        }
    }

    Vector2 Anywhere() => Screen.Size * new Vector2(dice.NextSingle(), dice.NextSingle());

    void CheckNotStuck(int tap, string controls)
    {
        // Both limits must be passed. A screen first seen at tap 50 fails at tap 351 at the
        // earliest, and only once it has also stood for more than 240 seconds.
        if (controls != screen.Controls)
            screen = (controls, Time.Real, tap);
        else if (Time.Real - screen.Since > LongestStandstill && tap - screen.Tap > FewestTriesToLeave)
            throw player.Failure($"Stuck since tap {screen.Tap}.");
    }
}
