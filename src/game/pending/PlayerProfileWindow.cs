/*
 * Offers one shared profile window component, built by the static initialiser.
 */
namespace Veltrana.Game.Social;

public partial class PlayerProfileWindow : Component
{
    public static PlayerProfileWindow I { get; } = new();

    public void Set() { }

    public void ShowDisplayNameChangeWindow() { }
}
