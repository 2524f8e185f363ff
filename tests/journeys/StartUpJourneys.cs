using Veltrana.Game.Core;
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
}
