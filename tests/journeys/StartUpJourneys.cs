using System.Net;
using System.Net.Sockets;
using Veltrana.Game.Core;
using Veltrana.Server;
using Veltrana.Server.Scripts;
using Veltrana.Tools;

namespace Veltrana.Journeys;

public sealed class StartUpJourneys
{
    [Fact]
    public void A_forced_update_stops_the_start_and_leads_to_the_download_page() =>
        Journey.Play(player =>
        {
            File.WriteAllText(
                Path.Combine(player.DataFolder, "server", "remote-config.json"),
                """{ "updateRequired": true }"""
            );
            player.Sees(LocalizationKeys.UpdateRequired);
            player.Tap(LocalizationKeys.Update);
            Assert.Single(player.OpenedLinks);
        });

    [Fact]
    public void A_banned_player_is_told_so_and_goes_no_further() =>
        Journey.Play(new PlayerSetup { Account = c => c.SkipOnboarding() }, player =>
        {
            player.Server.Database.Run(db => db.Execute("UPDATE players SET banned = 1")).GetAwaiter().GetResult();
            player.Sees("This account has been banned!");
            player.Wait(3);
            Assert.Empty(player.Controls);
            Assert.False(player.IsInMenu);
        });

    [Fact]
    public void With_its_server_down_the_game_asks_to_try_again_and_starts_once_the_server_is_up()
    {
        var address = FreeAddress();
        ServerHost? server = null;
        try
        {
            Journey.Play(new PlayerSetup { Server = address }, player =>
            {
                player.Sees(LocalizationKeys.NoInternetConnection);
                server = ServerHost.Start(
                    new ServerSettings
                    {
                        Data = Path.Combine(player.DataFolder, "server"),
                        Urls = address.ToString().TrimEnd('/'),
                    },
                    TimeProvider.System
                );
                player.Tap(LocalizationKeys.TryAgain);
                player.WaitFor(() => player.CanTap("TutorialPlay"), "the new player's Play", 120);
            });
        }
        finally
        {
            server?.Dispose();
        }
    }

    static Uri FreeAddress()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return new Uri($"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/");
    }
}
