using System.Diagnostics;

namespace Veltrana.Tools;

/// <summary>How long a person waits: by the wall clock, in a window, with every fade. Each launch is a process.</summary>
static class StartBenchmark
{
    [Command(
        "bench start",
        "the waits from launch to the tutorial, from launch to the menu, and from a result to the menu"
    )]
    static int Run(Arguments arguments)
    {
        if (arguments.Text("launch") is { } launch)
        {
            Launch(launch, PlayerSetup.From(arguments) with { Window = true });
            return 0;
        }
        var folder = Directory.CreateTempSubdirectory("veltrana-").FullName;
        try
        {
            string[] launches = ["new", "earlier", "returning"];
            return launches.All(name => OwnProcess.Run(["bench", "start", "--launch", name, "--data", folder])) ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static double SecondsSinceLaunch =>
        (TimeProvider.System.GetUtcNow() - Process.GetCurrentProcess().StartTime).TotalSeconds;

    static void Launch(string name, PlayerSetup setup)
    {
        var yesterday = TimeProvider.System.GetUtcNow().AddDays(-1);
        using var player = new Player(
            name switch
            {
                "new" => setup with { Data = null },
                "earlier" => setup with { Account = Player.Regular, Now = yesterday },
                _ => setup,
            }
        );
        player.IsInRealTime = name != "earlier";
        if (name == "new")
        {
            player.WaitFor(() => player.IsTutorialHoleFadedIn, "the tutorial hole to fade in");
            Figure.Print("new_player_s", SecondsSinceLaunch);
            // The guide's Play takes input only after the reading time that the hole itself gives.
            player.WaitFor(() => player.CanTap("TutorialPlay"), "the tutorial's Play");
            Figure.Print("new_player_play_s", SecondsSinceLaunch);
            return;
        }
        player.WaitForSplashToLift();
        if (name == "returning")
            TimeTheWayBack(player);
    }

    static void TimeTheWayBack(Player player)
    {
        Figure.Print("returning_s", SecondsSinceLaunch);
        player.IsInRealTime = false;
        player.StartMatch();
        player.PlayToResult(Skill.Strong);
        player.IsInRealTime = true;
        player.Tap("Exit");
        Figure.Print("back_to_menu_s", Figure.Milliseconds(player.WaitForSplashToLift) / 1000);
    }
}
