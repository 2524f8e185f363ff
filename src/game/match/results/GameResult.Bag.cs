/*
 * Chooses the winner's golf bag and builds the tweens that raise it and move it to his side.
 * ResetBag clears the last result, then ChooseBag settles rarity and _fullSlots; this must happen
 * before the presentation is built, because _fullSlots picks ShowWonBag or ShowLostBag there.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Match;

// The winner's golf bag.
public partial class GameResult
{
    /// <summary>
    /// A draw above this gives the professional bag: 0.8 is professional, 0.5 advanced, so about
    /// one in four is professional.
    /// </summary>
    const float AdvancedBagChance = 0.75f;
    const float BagMoveSeconds = 0.5f;

    /// <summary>The bag is shown grey: there is none, or no slot for it.</summary>
    bool _fullSlots;

    /// <summary>
    /// Left set from an earlier result, it would make ChooseBag skip its draw and keep the old bag
    /// for a winning opponent.
    /// </summary>
    bool isBagKnown;

    float BagX => resultData.winner == PlayerNum.FIRST ? -SideX : SideX;

    public void SetResultLootboxSprite(LootBox rarity)
    {
        isBagKnown = true;
        // A rarity without an icon borrows the advanced picture, while the text still names the
        // real rarity.
        bagImage.Sprite = GameplaySpriteManager.GetLootBoxIcon(rarity)
            ?? GameplaySpriteManager.GetLootBoxIcon(LootBox.advanced);
        txtRarity.Text = GameGlobals.GetGolfBagString(rarity).Capitalize();
    }

    void ResetBag()
    {
        _fullSlots = isBagKnown = bagGlow.Visible = false;
        trBag.Scaled(0).AnchoredPosition = new(0, BagY);
        bagImage.Greyscale = bagGlow.Greyscale = false;
        animRarity.HideImmediate();
        animFullSlots.HideImmediate();
    }

    void ChooseBag()
    {
        bagResizer.Scaled(_hasNewTour ? 0.8f : 1);
        if (resultData.winner == PlayerNum.FIRST)
            ShowOwnBag(resultServer.player1.lootboxID);
        // A guess, unless the winner's device has been quicker than this one and has named the bag.
        else if (!isBagKnown)
            SetResultLootboxSprite(Rng.Range(0f, 1f) > AdvancedBagChance ? LootBox.professional : LootBox.advanced);
    }

    void ShowOwnBag(string? bagId)
    {
        if (string.IsNullOrEmpty(bagId))
        {
            if (!fullLootBoxSlots)
                Log.Warning("This should not happen");
            SetResultLootboxSprite(LootBox.advanced);
            _fullSlots = true;
            return;
        }
        // A missing catalogue item or a short tag list gives null here instead of failing.
        var tag = PlayFabGameData.GetCatalogItem(bagId)?.Tags.ElementAtOrDefault(LOOT_BOX_TYPE_TAG_IDX);
        var rarity = EnumNames.ParseOrDefault<LootBox>(tag ?? "");
        SetResultLootboxSprite(rarity);
        _fullSlots = fullLootBoxSlots;
        // A bag without a slot is not announced, so the other device stays with its own draw.
        if (!_fullSlots)
            NetEvents.RaiseEvent(NetEvents.RESULT_BAG, (int)rarity);
    }

    Sequence RaiseBag() =>
        Tween.Sequence(this).AppendSound(RESULT.BAG_SHOW).Append(trBag.Node.TweenScale(1, 0.25f).SetEase(Ease.OutBack));

    Sequence ShowWonBag() =>
        RaiseBag()
            .AppendCallback(LetBotLeave)
            .AppendInterval(0.15f)
            .AppendSound(RESULT.BAG_MOVE)
            .Append(trBag.TweenAnchoredX(BagX, BagMoveSeconds))
            .AppendCallback(LightBag);

    Sequence ShowLostBag() =>
        Tween
            .Sequence(this)
            .AppendCallback(LetBotLeave)
            .AppendCallback(animRarity.Show)
            .Append(RaiseBag())
            .AppendInterval(0.05f)
            .AppendCallback(animRarity.Hide)
            .AppendInterval(PopIn.HideTime)
            .AppendCallback(() =>
            {
                (txtRarity.Text, bagGlow.Greyscale) = (
                    LocalizationManager.GetString(LocalizationKeys.AllSlotsFull).Capitalize(),
                    true
                );
                // Shows animRarity again, now with the slots-full text; the wait of HideTime
                // before this keeps the change of words out of sight.
                LightBag();
                animFullSlots.Show();
                bagImage.Greyscale = true;
            })
            .AppendSound(RESULT.BAG_MOVE)
            .Append(trBag.TweenAnchoredX(BagX, BagMoveSeconds));

    void LightBag()
    {
        bagGlow.Visible = true;
        animRarity.Show();
        ResultSounds.Play(RESULT.BAG_GLOW);
    }
}
