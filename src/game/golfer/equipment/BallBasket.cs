using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Golfer;

/// <summary>The balls and tees that a golfer can choose from, the two in use, and the count of those used up.</summary>
public sealed class BallBasket : Component
{
    /// <summary>As an id: the one in use.</summary>
    public const int Unchanged = -1;
    const string Count = nameof(ClubCardInstanceCustomDataTags.COUNT);

    /// <summary>Every card of the catalog, owned or not. Neither list is ever empty.</summary>
    public List<Ball> balls = [new()];
    public List<Tee> tees = [new()];
    public List<PlayfabItem> ballItems = [],
        teeItems = [];

    public Ball ActiveBall { get; set; } = new();
    public Tee ActiveTee { get; set; } = new();

    /// <summary>The ball's id and the tee's, as they are sent and recorded.</summary>
    public int[] ActiveIds => [ActiveBall.id, ActiveTee.id];

    public void Init()
    {
        if (X.i.isTutorial)
            Fill([], []);
        else
            RefreshPlayFabItems();
        (ActiveBall, ActiveTee) = (balls[0], tees[0]);
        Log.State("Items loaded");
    }

    public void RefreshPlayFabItems() => Fill(CardsOf(ItemClass.ITEM_BALL), CardsOf(ItemClass.ITEM_TEE));

    public void RefreshItemsOnBuySuccess() => RefreshPlayFabItems();

    public void SetActiveEquipFromPlayfab(IEnumerable<EquippedCardClient> basketData)
    {
        foreach (var card in basketData.Select(entry => entry.equippedCard))
            if (card.itemClass == ItemClass.ITEM_BALL)
                Equip(IdAfter("ball_", card.id), Unchanged);
            else if (card.itemClass == ItemClass.ITEM_TEE)
                Equip(Unchanged, IdAfter("tee_", card.id));
    }

    public void SetActiveEquipFromIds(IReadOnlyList<int>? basketData)
    {
        if (basketData is [var ball, var tee, ..])
            Equip(ball, tee);
    }

    public Ball? GetBall(int id) => id == Unchanged ? ActiveBall : balls.Find(ball => ball.id == id);

    public Tee? GetTee(int id) => id == Unchanged ? ActiveTee : tees.Find(tee => tee.id == id);

    public bool CanUseOneBall() => RunsOut(ActiveBall);

    public bool CanUseOneTee() => RunsOut(ActiveTee);

    public void UseOneBall()
    {
        if (TakeOne(ActiveBall, ballItems) <= 0)
            ActiveBall = balls[0];
    }

    public void UseOneTee()
    {
        if (TakeOne(ActiveTee, teeItems) <= 0)
            ActiveTee = tees[0];
    }

    static List<PlayfabItem> CardsOf(ItemClass itemClass) =>
        [
            .. from item in PlayFabGameData.catalogItems ?? []
            where item.ItemClass == itemClass.ToString()
            select new PlayfabItem
            {
                catalogItem = item,
                itemInstance = PlayFabPlayerData.Inventory.Find(owned => owned.ItemId == item.ItemId),
            },
        ];

    static int IdAfter(string prefix, string cardId) =>
        cardId.Length >= prefix.Length + 2 && int.TryParse(cardId.AsSpan(prefix.Length, 2), out var id) ? id : 0;

    static bool RunsOut(Consumable card) => card.id != 0 && !card.customData.unlimited;

    /// <summary>How many are left; null for a card that never runs out.</summary>
    static int? TakeOne(Consumable card, List<PlayfabItem> items)
    {
        if (card.customData.unlimited)
            return null;
        if (items.Find(item => item.catalogItem.ItemId == card.playFabID)?.itemInstance is not { } owned)
            return 0;
        var left = StockOf(owned) - 1;
        owned.CustomData[Count] = $"{left}";
        return left;
    }

    /// <summary>
    /// A ball or tee of which the player has none left is put away for the basic one. The equipment that a match
    /// started with comes back for its shootout, by which time it may have run out.
    /// </summary>
    public void PutAwayUsedUp()
    {
        if (IsUsedUp(ActiveBall, ballItems))
            ActiveBall = balls[0];
        if (IsUsedUp(ActiveTee, teeItems))
            ActiveTee = tees[0];
    }

    static bool IsUsedUp(Consumable card, List<PlayfabItem> items) =>
        RunsOut(card)
        && (
            items.Find(item => item.catalogItem.ItemId == card.playFabID)?.itemInstance is not { } owned
            || StockOf(owned) <= 0
        );

    static int StockOf(ItemInstance owned) =>
        int.TryParse(owned.CustomData.GetValueOrDefault(Count), out var count) ? count : 0;

    void Fill(List<PlayfabItem> ballCards, List<PlayfabItem> teeCards)
    {
        ballItems = ballCards;
        teeItems = [.. teeCards.OrderBy(item => new Tee(item).brand)];
        balls = [.. ballCards.Select(item => new Ball(item)).DefaultIfEmpty(new())];
        tees = [.. teeCards.Select(item => new Tee(item)).DefaultIfEmpty(new())];
    }

    /// <summary>An unknown id, as a peer or a recording may hold, keeps what is in use.</summary>
    void Equip(int ball, int tee) => (ActiveBall, ActiveTee) = (GetBall(ball) ?? ActiveBall, GetTee(tee) ?? ActiveTee);
}
