/*
 * Holds three tinted images whose opacities alone make the bulb lit, dim or dark. Each public
 * state hands Light a full set of three values, so no state depends on the one before it.
 */
namespace Veltrana.Game.Rewards;

/// <summary>A bulb, and the light that it throws up and down.</summary>
public sealed partial class DailyCollectionUILight : View
{
    readonly Image imgBottomMultiplyLight = Kit.Glow(170, Palette.Legendary.Top),
        imgTopMultiplyLight = Kit.Glow(110, Palette.Legendary.Top),
        imgBasicLight = Ui.Image(Sprites.Circle).Tint(Palette.Legendary.Top);

    public void TurnOn() => Light(1, 0.4f, 0.4f);

    public void TurnOff() => Light(0, 0, 0);

    public void SetLowIntensity() => Light(0.2f, 0, 0.05f);

    void Light(float basic, float bottom, float top) =>
        (imgBasicLight.Opacity, imgBottomMultiplyLight.Opacity, imgTopMultiplyLight.Opacity) = (basic, bottom, top);
}
