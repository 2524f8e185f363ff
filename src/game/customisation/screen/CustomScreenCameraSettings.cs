using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

/// <summary>How the camera looks at a body part: with how much room round it, and from which angle in degrees.</summary>
sealed record CustomScreenCameraSettings(float room, Vector3 rotOffset)
{
    public static CustomScreenCameraSettings Of(ItemClass itemClass) =>
        itemClass switch
        {
            ItemClass.C_SHIRT => new(1.15f, new(2, 0, 0)),
            ItemClass.C_GLOVES => new(1.6f, new(8, -25, 0)),
            ItemClass.C_PANTS => new(1.05f, new(6, 0, 0)),
            ItemClass.C_SHOES => new(1.05f, new(20, 20, 0)),
            _ => new(1.15f, new(0, 12, 0)),
        };
}
