/*
 * Shares one rating prompt component and names its stored properties and the player's possible
 * answers.
 */
namespace Veltrana.Game.Social;

public partial class RateUsManager : Component
{
    public static RateUsManager I { get; } = new();

    public void Set() { }

    public enum RateUsProperty
    {
        State,
        NoThanksWins,
        LaterWins,
    }

    public enum RateUsState
    {
        /// <summary>
        /// The zero value, so an unset state reads as Never.
        /// </summary>
        Never,
        Rated,
        Later,
        NoThanks,
    }
}
