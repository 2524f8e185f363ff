namespace Veltrana.Game.Store;

/// <summary>The halo, the rays and the bright core behind a tour offer's items.</summary>
public sealed record TourSpecialOfferGlowColors(string color1, string color2, string color3)
{
    public Widget Glow() =>
        Ui.Layer(
            Kit.Glow(1300, Color.Hex(color1).WithAlpha(0.5f)),
            Kit.Rays(1300, Color.Hex(color2).WithAlpha(0.45f)),
            Kit.Glow(700, Color.Hex(color3).WithAlpha(0.7f))
        );
}
