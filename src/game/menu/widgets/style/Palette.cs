/*
 * Holds the interface's fixed colours, as single values and as three-part ramps, and maps card
 * rarities, button tones and currencies to them. The mappings return the shared static instances,
 * so editing one ramp reaches all its users: Legendary colours legendary cards, gold buttons, and
 * the gold and logo lettering in TextStyles. Ramp arguments run from lit top through base to
 * shaded lip.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Menu;

/// <summary>Every colour of the interface.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x0A2229);
    public static readonly Color Well = Color.Hex(0x07232A);
    public static readonly Color Deep = Color.Hex(0x0D333B);
    public static readonly Color Pine = Color.Hex(0x134A50);
    public static readonly Color Teal = Color.Hex(0x1D6B6A);
    public static readonly Color Mint = Color.Hex(0x9FE8D5);
    public static readonly Color Cream = Color.Hex(0xFFF6E0);
    public static readonly Color Sand = Color.Hex(0xEAD8AE);

    public static readonly Color CoinText = Color.Hex(0xFFE880);
    public static readonly Color GemText = Color.Hex(0xFFD3E7);
    public static readonly Color DisabledText = Color.Hex(0xDCE5E7);
    public static readonly Color GainText = Color.Hex(0xC4F25A);
    public static readonly Color GainOnPaper = Color.Hex(0x2F7D14);
    public static readonly Color LossOnPaper = Color.Hex(0xC4223A);

    public static readonly Ramp Action = new(0xFFB04F, 0xFF7A29, 0xB8430F);
    public static readonly Ramp Gain = new(0xC4F25A, 0x72C91F, 0x3B8418);
    public static readonly Ramp Danger = new(0xFF8A80, 0xEE3F4D, 0x9E1B36);
    public static readonly Ramp Common = new(0xD3E2E6, 0x93AEB9, 0x54717E);
    public static readonly Ramp Rare = new(0x72D6FF, 0x229FEE, 0x125FA8);
    public static readonly Ramp Epic = new(0xCE9CFF, 0x9A52F5, 0x5526B0);
    public static readonly Ramp Legendary = new(0xFFE880, 0xFFBC1F, 0xB8700C);
    public static readonly Ramp Special = new(0xFFA3CC, 0xFF4F9A, 0xA8155F);
    public static readonly Ramp Aqua = new(0x62E0C6, 0x25AC9B, 0x14706C);
    public static readonly Ramp Chrome = new(0x32918A, 0x1D6B6A, 0x0F3F46);
    public static readonly Ramp Disabled = new(0xAAB8BB, 0x86979B, 0x56666C);
    public static readonly Ramp Paper = new(0xFFFBEE, 0xF1E2BC, 0xC9B280);

    /// <summary>
    /// Common is also the fallback, so a rarity without an arm of its own gets that ramp instead of
    /// an exception.
    /// </summary>
    public static Ramp Of(CardRarity rarity) =>
        rarity switch
        {
            CardRarity.rare => Rare,
            CardRarity.epic => Epic,
            CardRarity.legendary => Legendary,
            CardRarity.special => Special,
            _ => Common,
        };

    /// <summary>
    /// Confirm borrows Gain, Secondary borrows Rare and Gold borrows Legendary, so recolouring one
    /// of those rarities repaints the matching buttons too. Disabled and any undefined value fall
    /// through to the Disabled ramp.
    /// </summary>
    public static Ramp Of(ButtonTone tone) =>
        tone switch
        {
            ButtonTone.Action => Action,
            ButtonTone.Confirm => Gain,
            ButtonTone.Secondary => Rare,
            ButtonTone.Danger => Danger,
            ButtonTone.Gold => Legendary,
            ButtonTone.Neutral => Chrome,
            _ => Disabled,
        };

    /// <summary>
    /// Priced and PricedPlainly tint their labels with this, after the text is set. A currency
    /// other than PC and GM gets white.
    /// </summary>
    public static Color TextOf(VirtualCurrency currency) =>
        currency switch
        {
            VirtualCurrency.PC => CoinText,
            VirtualCurrency.GM => GemText,
            _ => Color.White,
        };
}
