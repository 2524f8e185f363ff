/*
 * Wraps the shared record in a titled window with its own close handler.
 */
namespace Veltrana.Game.Social;

public sealed partial class ProfileWindow
{
    Window window = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(LocalizationKeys.PlayerProfile, () => window.Close(), record.Stretch());
}
