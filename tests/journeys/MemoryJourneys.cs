using Veltrana.Game.Tournaments;
using Veltrana.Server.Scripts;
using Veltrana.Tools;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class MemoryJourneys
{
    static readonly PlayerSetup InWindow = new() { Window = true, Account = c => c.SkipOnboarding().AtTour(1) };

    /// <summary>
    /// Megabytes of the pictures that the game may keep for its menus (8 million pixels, 32 MB), with room for what the
    /// menus allocate beside them while the photographs are taken. Keeping every tour's would take about 77.
    /// </summary>
    const double MostKeptPictures = 60;

    [Fact]
    public void The_photographs_of_every_tour_seen_on_the_trophy_road_take_no_more_memory_than_a_few_of_them() =>
        Journey.Play(InWindow, player =>
        {
            player.ArriveInMenu();
            var before = Heap();
            // Each header is 1080x520, 2.2 MB: the sixteen tours have 27 of them.
            foreach (var tour in Enumerable.Range(0, 16))
                HeadersOf(player, tour);
            var grown = Heap() - before;
            Assert.True(grown < MostKeptPictures, $"The heap grew by {grown:0.0} MB.");
        });

    [Fact]
    public void A_photograph_of_the_road_that_the_memory_gave_back_is_read_again_without_building_its_hole() =>
        Journey.Play(InWindow, player =>
        {
            // Building a hole and its scenery for a photograph makes tens of megabytes of garbage; reading one is a few.
            const double MostToReadAgain = 15;
            player.ArriveInMenu();
            // The later tours' photographs push the first's out of memory.
            foreach (var tour in Enumerable.Range(0, 16))
                HeadersOf(player, tour);
            var before = GC.GetTotalAllocatedBytes(precise: true);
            HeadersOf(player, 0);
            var made = (GC.GetTotalAllocatedBytes(precise: true) - before) / 1e6;
            Assert.True(made < MostToReadAgain, $"Showing the first tour's photograph again made {made:0.0} MB.");
        });

    static void HeadersOf(Player player, int tour)
    {
        var headers = TrophyRoadAssetsManager.I.GetHeaderSprites(tour);
        player.WaitFor(() => headers.IsCompleted, $"the photographs of tour {tour}", 120);
    }

    static double Heap() => GC.GetTotalMemory(forceFullCollection: true) / 1e6;
}
