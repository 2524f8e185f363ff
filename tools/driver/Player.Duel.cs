using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Game.Core;
using Veltrana.Game.Match;
using Veltrana.Game.Opponents;
using Veltrana.Game.Shell;
using Veltrana.Services;

namespace Veltrana.Tools;

// Two driven games on one server.
public sealed partial class Player
{
    readonly Queue<string> heard = new();
    string toSay = "";
    bool isInStep;

    public bool IsHost => setup.Partner?.IsHost != false;

    /// <summary>
    /// Plays a story beside another process that does the same. Both get the setup's account, on the host's own
    /// server; with a server given, both play on that one, with the accounts that their data folders have there.
    /// </summary>
    public static void PlayBeside(string folder, bool isHost, PlayerSetup setup, Action<Player> story)
    {
        using var partner = Partner.Find(folder, isHost);
        var onHostsServer = setup.Server is null;
        setup = setup with { Partner = partner, Seed = setup.Seed + (isHost ? 0 : 1) };
        if (onHostsServer && !isHost && partner.Swap().Split(' ') is [var address, var now])
            setup = setup with { Server = address, Now = DateTimeOffset.Parse(now) };
        using var player = new Player(setup);
        if (isHost && onHostsServer)
            player.LetGuestIn(partner);
        player.isInStep = true;
        story(player);
        player.Meet("the end");
    }

    /// <summary>Plays on until the partner has come to the same place in the story, and gives what it said there.</summary>
    public string Meet(string say = "here")
    {
        toSay = say;
        Step();
        WaitFor(() => heard.Count > 0, "the partner", 600);
        return heard.Dequeue();
    }

    /// <summary>Both press Play, the guest once the host's room is open, and wait for the first turn.</summary>
    public void StartDuel()
    {
        GetReadyToPlay();
        Meet();
        if (IsHost)
        {
            Tap("Play");
            WaitFor(() => Online.Rooms.InRoom, "the room");
        }
        Meet();
        if (!IsHost)
            Tap("Play");
        WaitForHoleToStart();
    }

    /// <summary>From the menu to the first turn against whoever comes, which alone on a server is a recording.</summary>
    public void StartMatch()
    {
        GetReadyToPlay();
        Tap("Play");
        WaitForHoleToStart();
    }

    public void GiveUp()
    {
        Tap("Settings");
        Tap("ForfeitMatch");
        Tap("ForfeitProceed");
    }

    public void WaitForHoleToStart() =>
        WaitFor(
            () =>
                PhotonController.LocalPlayerState == PlayerState.G_PLAYING
                && GameManager.I?.currentPlayer is PlayerNum.FIRST or PlayerNum.SECOND,
            "the hole to start",
            90
        );

    /// <summary>Fetches the tour's courses beforehand, since Play would do only that at its first press.</summary>
    public void GetReadyToPlay()
    {
        WaitForMenu();
        ClosePopups();
        foreach (var course in LevelRotation.GetRealTours(Math.Max(1, PlayFabPlayerData.GetPlayerTour())))
        {
            var download = Online.Content.Download(ContentKeys.Course(course).Key);
            WaitFor(() => download.IsDone, "the course");
        }
    }

    void LetGuestIn(Partner guest)
    {
        guest.Swap($"{Server.Address} {clock!.GetUtcNow():O}");
        OnServer(guest.Swap(), setup.Account!);
        guest.Swap();
    }

    void HaveHostEditAccount(string playerId)
    {
        setup.Partner!.Swap(playerId);
        setup.Partner.Swap();
    }

    void KeepInStep()
    {
        if (!isInStep)
            return;
        var line = setup.Partner!.Swap(toSay);
        toSay = "";
        if (line != "")
            heard.Enqueue(line);
        else if (setup.Partner.HasLeft)
            throw Failure("The partner's game has ended.");
    }
}
