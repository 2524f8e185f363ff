namespace Veltrana.Contracts;

/// <summary>The title data GAME_DATA: the game's general constants.</summary>
public sealed class GameData
{
    public int lootboxAdBonusSeconds;
    public string friendGiftCurrency = "";
    public int friendGiftAmount;
    public string nameChangeCurrency = "";
    public int nameChangePrice;

    /// <summary>Gems for each started ten minutes of opening time.</summary>
    public int lootboxOpeningPrice;
    public int maxTour;
    public float newCardPriceCoef;
    public int userNameMinChars;
    public int userNameMaxChars;
    public int rateUsLaterWins;
    public int rateUsNoThanksWins;
    public string customItemSetCurrency = "";
    public int customItemSetPrice;
    public string customItemsBaseSetJSON = "";
}
