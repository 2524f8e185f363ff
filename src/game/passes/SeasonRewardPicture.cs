/*
 * Shows one reward at a time, either as its own sprite or through a child UIEmote. Show sets the
 * sprite at once where SpriteOf has one; clothing stays without a picture until its render has
 * loaded. The field shown holds the latest reward, so that a slow load can tell whether it is
 * still wanted.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

/// <summary>The picture of any reward of the season.</summary>
public sealed class SeasonRewardPicture : Image
{
    /// <summary>An emote fills its square, so it is drawn smaller than the pictures beside it.</summary>
    const float EmoteShare = 0.78f;

    readonly float size;
    SeasonReward? shown;

    public SeasonRewardPicture(float size) => this.Size(this.size = size);

    public UIEmote? Emote { get; private set; }

    /// <param name="asPack">Shows balls and tees in their box instead of singly.</param>
    public async Task Show(SeasonReward? reward, bool asPack = false)
    {
        (shown, Sprite) = (reward, reward is null ? null : SpriteOf(reward, asPack));
        // The emote widget is made for the first emote and reused after that; other rewards only
        // hide it.
        if (reward is { IsEmote: true })
            (Emote ??= this.Add(new UIEmote(size * EmoteShare))).InitEmote(reward.Emote);
        Emote?.Visible = reward is { IsEmote: true };
        if (reward is not { IsClothing: true })
            return;
        var render = await Owned(CustomScreenAssetsManager.I.LoadItemRenderAsync(reward.Item.ItemId));
        // If a ball is shown while a cap's render loads, shown is the ball and the render is
        // dropped. Rewards are records, so an equal one still takes it.
        if (shown == reward)
            Sprite = render;
    }

    /// <summary>
    /// The pack arm has to stand before the plain consumable arm, which would match balls and tees
    /// in either case.
    /// </summary>
    static Sprite? SpriteOf(SeasonReward reward, bool asPack) =>
        reward switch
        {
            { IsEmote: true } or { IsClothing: true } => null,
            { IsCurrency: true } => UIAssetsManager.I.GetSmallCurrencyPack(reward.Currency),
            { IsBag: true } => UIAssetsManager.I.GetLootBoxIcon(reward.Item.BagKind),
            { IsConsumable: true } when asPack => UIAssetsManager.I.GetConsumablePackIcon(
                reward.Item.ItemId,
                reward.Kind,
                ConsumableSize.small
            ),
            { IsConsumable: true } => UIAssetsManager.I.GetCardItemIcon(reward.Item.ItemId, reward.Kind),
            _ => UIAssetsManager.I.GetItemIcon(reward.Item),
        };
}
