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

/// <summary>Random operations, allowed or not, each mirrored as the window that offers it does.</summary>
public class MirrorTests : BackendTest
{
    const int Rounds = 4;
    const int OperationsInRound = 60;

    readonly HashSet<string> succeeded = [];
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
        LoadAfresh();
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
            var mirrored = Snapshot();
            LoadAfresh();
            Assert.Equal(Snapshot(), mirrored);
        }
        Assert.Superset(
            new HashSet<string> { nameof(PlayMatch), nameof(OpenBagNow), nameof(Upgrade), nameof(BuyPack) },
            succeeded
        );
    }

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
        Player.StartGame(new() { levelID = Any(PlayFabGameData.levelData.levels).id }, null);
        Settle();
    }

    void PlayMatch()
    {
        StartMatch();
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

    void RestartInMatch()
    {
        StartMatch();
        Online.Backend.RunScript(ScriptNames.OnLogin, null, null, null);
        Player.OnDisconnect(Player.GameState);
        Player.SetTutorialProgress(TutorialMenuManager.TutorialProgress.Secure, 1);
    }

    void WaitAnHour() => Clock.Advance(TimeSpan.FromHours(1));

    void Unlock() => Player.StartLootBoxOpening(AnySlot(), null);

    void OpenBag() => Player.OpenSlotLootBox(AnySlot(), Collect);

    void OpenBagNow() =>
        Player.GetLootBoxesData(() =>
        {
            var slot = AnySlot();
            var price = Player.LootBox.lootBoxes[slot]?.gemUnlockPrice ?? 0;
            Player.OpenSlotLootBoxForGem(slot, bag =>
            {
                Player.SubstractVirtualCurrency(VirtualCurrency.GM, price);
                Collect(bag);
                succeeded.Add(nameof(OpenBagNow));
            });
        });

    void BuyBag()
    {
        var id = PlayFabGameData.GetLootboxIDByTour("bag_professional");
        Player.PurchaseLootBox(id, bag =>
        {
            Pay(PlayFabGameData.GetCatalogItem(id)!);
            Collect(bag);
        });
    }

    void Upgrade()
    {
        var owned = Any(Player.Inventory.Where(item => item.Level > 0));
        Player.UpgradeCard(owned.ItemId, () =>
        {
            Player.SubstractVirtualCurrency(
                VirtualCurrency.PC,
                UpgradeRules.Price(
                    PlayFabGameData.GetClubCardProperty(owned.ItemId)!,
                    owned.Level,
                    Player.VIPPass.active
                )
            );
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
            Pay(pack);
            Own(pack.Bundle!.BundledItems[0]).Count += Json.Read<ConsumablePackCustomData>(pack.CustomData).quantity;
            succeeded.Add(nameof(BuyPack));
        });
    }

    void UseBallOrTee()
    {
        var itemClass = Any([ItemClass.ITEM_BALL, ItemClass.ITEM_TEE]);
        for (var shots = dice.Next(20); shots > 0; shots--)
            Player.UseConsumableItem(itemClass, Player.GetEquippedCardId(itemClass)!);
    }

    void BuyEmote()
    {
        var emote = Any(PlayFabGameData.catalogItems.Where(item => item.ItemClass == nameof(ItemClass.EMOTE)));
        Player.BuyEmote(emote.ItemId, () =>
        {
            Pay(emote);
            Own(emote.ItemId);
        });
    }

    static void Pay(CatalogItem item)
    {
        var (currency, price) = item.VirtualCurrencyPrices.Single();
        Player.SubstractVirtualCurrency(Enum.Parse<VirtualCurrency>(currency), price);
    }

    static void Collect(OpenedLootBoxData bag)
    {
        Player.AddVirtualCurrency(
            VirtualCurrency.PC,
            bag.coins + bag.lootBoxCardItems.Sum(card => card.cashback),
            updateTask: false
        );
        Player.AddVirtualCurrency(VirtualCurrency.GM, bag.gems);
        foreach (var card in bag.lootBoxCardItems)
            Own(card.itemId).Count += card.amount;
    }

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

    int AnySlot() => dice.Next(Player.LootBox.lootBoxes.Length);

    T Any<T>(IEnumerable<T> choices) => choices.ElementAt(dice.Next(choices.Count()));
}
