/*
 * Shows an amount of coins or gems and sends it flying into the header. StartAnimation starts the
 * flight and reports completion after a second; SkipAnimation does both at once. Two flags keep a
 * skip from repeating a step: coinsAnimated lets the flight start once, and canSkip lets the
 * completion be reported once.
 */
using System.Globalization;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

/// <summary>A card of coins or gems, which fly from it into the header.</summary>
public sealed class RewardOpeningCurrencyCard : RewardOpeningCard
{
    const float ShownSeconds = 1f;

    readonly VirtualCurrency vc;
    readonly int amount;
    readonly Image currencyImg;
    bool coinsAnimated;

    public RewardOpeningCurrencyCard(VirtualCurrency vc, int amount, float size)
        : base(size)
    {
        (this.vc, this.amount) = (vc, amount);
        var look = vc == VirtualCurrency.GM ? CardRarity.special : CardRarity.legendary;
        SetAura(Palette.Of(look).Top);
        frontFace
            .Add(
                Face(
                    look,
                    currencyImg = Ui.Image(UIAssetsManager.I.GetSmallCurrencyPack(vc)),
                    Kit.Headline().Says(amount.ToString(CultureInfo.InvariantCulture)).Tint(Palette.TextOf(vc))
                )
            )
            .HidesBack = true;
    }

    /// <summary>A card with a pile over an amount.</summary>
    public static Image Face(CardRarity look, Image pile, Label amount) =>
        Ui.Image(
                Skin.Card(look),
                pile.At(Anchor.Top, 0, -20).Size(184),
                Ui.Rounded(
                        Palette.Ink.WithAlpha(0.78f),
                        12,
                        amount.FontSize(TextSize.Heading).OneLine().Fill(Space.Tiny, 0)
                    )
                    .At(Anchor.Bottom, 0, 13)
                    .FillX(13)
                    .Height(66)
            )
            .Fill();

    public override void StartAnimation()
    {
        FlyToHeader();
        CompleteWhenShown().Forget();
    }

    /// <summary>
    /// After a skip this still wakes up, but Complete then finds canSkip false and does nothing.
    /// </summary>
    async Task CompleteWhenShown()
    {
        await DelayReal(ShownSeconds);
        Complete();
    }

    public override void SkipAnimation()
    {
        if (!canSkip)
            return;
        // The flight starts from the picture's place on screen, so the card must be settled first.
        Settle();
        FlyToHeader();
        Complete();
    }

    void FlyToHeader()
    {
        // An amount of zero or less sends nothing to the header, yet the card still reports its
        // completion.
        if (coinsAnimated || amount <= 0)
            return;
        coinsAnimated = true;
        if (vc == VirtualCurrency.GM)
            MainScreenManager.I.AnimateGems(amount, currencyImg.WorldPosition);
        else
            MainScreenManager.I.AnimateCoins(amount, currencyImg.WorldPosition);
    }
}
