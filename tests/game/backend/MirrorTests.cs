/*
 * Plays seeded random sequences of player actions and checks that the client's in-memory data
 * equal what the server would load. Each operation calls the data layer and, in its success
 * callback, makes the local changes that are left to the caller, such as card counts and levels.
 * After each round the state is written out by Snapshot, thrown away and reloaded by LoadAfresh,
 * and written out again for comparison. Operations may pick an empty slot or something the player
 * cannot afford, since a refusal must leave both sides equal too.
 */
using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Game.Menu;
using Veltrana.Server;
using Veltrana.Server.Scripts;
using Veltrana.Services;
using ItemClass = Veltrana.Contracts.GameGlobals.ItemClass;
using Player = Veltrana.Game.Backend.PlayFabPlayerData;
using VirtualCurrency = Veltrana.Contracts.GameGlobals.VirtualCurrency;

namespace Veltrana.Game.Tests;

/// <summary>
/// Random operations, allowed or not, each mirrored as the window that offers it does. No window touches a balance:
/// the data layer takes what the server left, so a debit of its own would show here as a difference.
/// </summary>
public class MirrorTests : BackendTest
{
    /// <summary>
    /// Comparing once per round of 60 lets differences add up across operations while still
    /// narrowing down where one arose.
    /// </summary>
    const int Rounds = 4;
    const int OperationsInRound = 60;

    /// <summary>
    /// Names of operations whose success callback ran. It guards against a run that passes because
    /// everything was refused.
    /// </summary>
    readonly HashSet<string> succeeded = [];
    /// <summary>
    /// Created from the seed at the start of the test. All random choices draw from it, so a
    /// failing case can be replayed; adding or reordering draws changes the sequences.
    /// </summary>
    Random dice = null!;

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(2, 3, true)]
    [InlineData(3, 14, false)]
    public void The_mirror_always_equals_what_a_fresh_sign_in_loads(int seed, int tour, bool withPass)
    {
        dice = new Random(seed);
        LoadMenu();
        OnServer(c => (withPass ? c.WithPass() : c).AtTour(tour).WithMoney(coins: 20_000, gems: 3_000));
        // The server's data were changed behind the client's back, so the client must reload
        // before its state can serve as a mirror.
        LoadAfresh();
        // An entry's repetitions are its weight: three of fifteen make a match the choice one time
        // in five.
        Action[] operations =
        [
            PlayMatch,
            PlayMatch,
            PlayMatch,
            Forfeit,
            RestartInMatch,
            Unlock,
            OpenBag,
            OpenBagNow,
            BuyBag,
            Upgrade,
            Equip,
            BuyPack,
            UseBallOrTee,
            BuyEmote,
            WaitAnHour,
        ];

        for (var round = 0; round < Rounds; round++)
        {
            for (var i = 0; i < OperationsInRound; i++)
            {
                Any(operations)();
                Settle();
            }
            // Taken before LoadAfresh, which clears the state being compared.
            var mirrored = Snapshot();
            LoadAfresh();
            Assert.Equal(Snapshot(), mirrored);
        }
        // The first argument is the required subset: these four must each have succeeded at least
        // once, and further names are allowed.
        Assert.Superset(
            new HashSet<string> { nameof(PlayMatch), nameof(OpenBagNow), nameof(Upgrade), nameof(BuyPack) },
            succeeded
        );
    }

    /// <summary>
    /// Plain strings make a difference readable in the failure message. Inventory lines are sorted
    /// because their order carries no meaning, while bags keep their order because the position is
    /// the slot. An empty slot may be null.
    /// </summary>
    static string[] Snapshot() =>
        [
            .. Enum.GetValues<VirtualCurrency>()
                .Select(currency => $"{currency} {Player.GetVirtualCurrency(currency)}"),
            .. Enum.GetValues<GameGlobals.Statistic>()
                .Select(statistic => $"{statistic} {Player.GetStatistic(statistic)}"),
            .. Player.Inventory.Select(item => $"{item.ItemId} x{item.Count} L{item.Level}").Order(),
            .. Player.LootBox.lootBoxes.Select(bag =>
                $"{bag?.slotId} {bag?.lootBoxId} {bag?.unlockingTime} {bag?.openingStarted}"
            ),
            Json.Write(Player.EquippedCards),
            Json.Write(
                new
                {
                    Player.Profile.tour,
                    Player.Profile.mmStreak,
                    Player.Profile.losingStreak,
                    Player.Profile.tutorialProgress,
                }
            ),
            Json.Write(
                new
                {
                    Player.PinRoad.pins,
                    Player.PinRoad.tier,
                    Player.PinRoad.completed,
                    Player.PinRoad.exchangePins,
                }
            ),
        ];

    /// <summary>
    /// Clear comes first so that nothing from the mirror survives into the comparison, and Settle
    /// waits for the requests together.
    /// </summary>
    static void LoadAfresh()
    {
        Player.Clear();
        Player.GetPlayerStatistics(null);
        Player.GetUserInternalData(tour: 0, null);
        Player.GetInitialUserData(null);
        Player.GetUserReadOnlyData(null);
        Player.GetUserInventory(null);
        Player.GetVirtualCurrencies(null);
        Settle();
    }

    void StartMatch()
    {
        // A hole that matchmaking gives the player's tour, at a turn of its rotation.
        var level = LevelRotation.GetNormalLevel(Player.GetPlayerTour(), dice.Next(100));
        Player.StartGame(new() { levelID = LevelRotation.GetLevel(level) }, null);
        Settle();
    }

    void PlayMatch()
    {
        StartMatch();
        // A win has a chance of 2 in 3, a shootout 1 in 4, and shots run from 1 to 6. A plain win
        // is 1 ball to 0 and a plain loss 0 to 1. In a shootout player 1 holes 1 or 2 against 1;
        // at 1 to 1 the distance decides, 1 or 9 against 5.
        var (won, shootout, shots) = (dice.Next(3) > 0, dice.Next(4) == 0, dice.Next(1, 7));
        if (shootout)
            StartMatch();
        var holed =
            shootout ? dice.Next(1, 3)
            : won ? 1
            : 0;
        var played = new GameResultClient
        {
            wasDraw = shootout,
            player1 =
            {
                holed = holed,
                shots = shots,
                holesInOne = shots == 1 ? holed : 0,
                perfectShots = dice.Next(shots),
                longestShot = dice.NextSingle() * 300,
                holeDistance = won ? 1 : 9,
            },
            player2 = { holed = won && !shootout ? 0 : 1, holeDistance = 5 },
        };
        Player.GetGameResult(
            played,
            _ => succeeded.Add(nameof(PlayMatch)),
            () => Assert.Fail("A possible result was refused.")
        );
    }

    void Forfeit()
    {
        StartMatch();
        Player.ForfeitGame(null);
    }

    /// <summary>
    /// The sign-in script runs on the backend alone, so its reply does not reach the client. The
    /// two calls after it have to bring the mirror to the same state by themselves.
    /// </summary>
    void RestartInMatch()
    {
        StartMatch();
        Online.Backend.RunScript(ScriptNames.OnLogin, null, null, null);
        Player.OnDisconnect(Player.GameState);
        Player.SetTutorialProgress(TutorialMenuManager.TutorialProgress.Secure, 1);
    }

    /// <summary>
    /// Moves the shared test clock, so bags that are being unlocked are met at different ages.
    /// </summary>
    void WaitAnHour() => Clock.Advance(TimeSpan.FromHours(1));

    void Unlock() => Player.StartLootBoxOpening(AnySlot(), null);

    void OpenBag() => Player.OpenSlotLootBox(AnySlot(), Collect);

    /// <summary>
    /// The slot is drawn inside the callback, after the bag data have been refreshed.
    /// </summary>
    void OpenBagNow() =>
        Player.GetLootBoxesData(() =>
        {
            Player.OpenSlotLootBoxForGem(AnySlot(), bag =>
            {
                Collect(bag);
                succeeded.Add(nameof(OpenBagNow));
            });
        });

    void BuyBag()
    {
        var id = PlayFabGameData.GetLootboxIDByTour("bag_professional");
        Player.PurchaseLootBox(id, Collect);
    }

    /// <summary>
    /// The level rises in the success callback alone, so a refused upgrade leaves the mirror as it
    /// was.
    /// </summary>
    void Upgrade()
    {
        var owned = Any(Player.Inventory.Where(item => item.Level > 0));
        Player.UpgradeCard(owned.ItemId, () =>
        {
            owned.Level++;
            succeeded.Add(nameof(Upgrade));
        });
    }

    void Equip()
    {
        var card = Any(Player.Inventory.Where(item => item.Count > 0));
        Player.EquipCard(Enum.Parse<ItemClass>(card.ItemClass), card.ItemId);
        Player.EquipCardsOnCloud();
    }

    void BuyPack()
    {
        var pack = Any(PlayFabGameData.catalogItems.Where(item => item.ItemId.EndsWith("_small_pack")));
        PlayFabGameData.BuyConsumableBundle(pack.ItemId, () =>
        {
            Own(pack.Bundle!.BundledItems[0]).Count += Json.Read<ConsumablePackCustomData>(pack.CustomData).quantity;
            succeeded.Add(nameof(BuyPack));
        });
    }

    /// <summary>
    /// Makes 0 to 19 uses with no Settle between them, so the data layer also has to cope with uses
    /// that follow each other before a reply.
    /// </summary>
    void UseBallOrTee()
    {
        var itemClass = Any([ItemClass.ITEM_BALL, ItemClass.ITEM_TEE]);
        for (var shots = dice.Next(20); shots > 0; shots--)
            Player.UseConsumableItem(itemClass, Player.GetEquippedCardId(itemClass)!);
    }

    void BuyEmote()
    {
        var emote = Any(PlayFabGameData.catalogItems.Where(item => item.ItemClass == nameof(ItemClass.EMOTE)));
        Player.BuyEmote(emote.ItemId, () => Own(emote.ItemId));
    }

    static void Collect(OpenedLootBoxData bag)
    {
        foreach (var card in bag.lootBoxCardItems)
            Own(card.itemId).Count += card.amount;
    }

    /// <summary>
    /// Finds the player's item or adds one, and returns it so that the caller can raise its count.
    /// The comparison with ITEM_PUTTER relies on the declared order of ItemClass: classes up to it
    /// get their start level, later ones keep the default.
    /// </summary>
    static ItemInstance Own(string id)
    {
        if (Player.GetItemFromInventory(id) is { } owned)
            return owned;
        var item = new ItemInstance { ItemId = id, ItemClass = PlayFabGameData.GetCatalogItem(id)!.ItemClass };
        if (Enum.Parse<ItemClass>(item.ItemClass) <= ItemClass.ITEM_PUTTER)
            item.Level = PlayFabGameData.GetClubCardProperty(id)!.startLevel;
        Player.AddToUserInventory(item);
        return item;
    }

    /// <summary>
    /// Empty slots are included on purpose of coverage: the server has to refuse them without a
    /// trace in the mirror.
    /// </summary>
    int AnySlot() => dice.Next(Player.LootBox.lootBoxes.Length);

    /// <summary>
    /// Enumerates the choices twice, so they must not change in between. An empty sequence throws,
    /// because Next(0) gives 0 and there is no element 0.
    /// </summary>
    T Any<T>(IEnumerable<T> choices) => choices.ElementAt(dice.Next(choices.Count()));
}
