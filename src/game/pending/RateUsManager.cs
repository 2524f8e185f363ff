namespace Veltrana.Game.Social;

public class RateUsManager
{
    public enum RateUsProperty
    {
        State,
        NoThanksWins,
        LaterWins,
    }

    public enum RateUsState
    {
        Never,
        Rated,
        Later,
        NoThanks,
    }
}
