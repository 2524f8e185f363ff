/*
 * Shares one special offer component, whose Set only raises a signal for listeners.
 */
namespace Veltrana.Game.Store;

public partial class SpecialOfferManager : Component
{
    public static SpecialOfferManager I { get; } = new();

    public static void Install(MenuPlaces places) { }

    /// <summary>
    /// Initialised after I, so construction must not read it.
    /// </summary>
    public static readonly Signal OnSpecialOfferSet = new();

    public void Set() => OnSpecialOfferSet.RaiseAndClear();

    public void SetContentHeight() { }

    public bool isPopupActive;
}
