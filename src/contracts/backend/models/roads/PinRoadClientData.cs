namespace Veltrana.Contracts;

/// <summary>The rules and rewards of a season's pin road.</summary>
public sealed class PinRoadClientData
{
    public PinRoadSeason pinRoadSeason = new();
    public int pinsInTier;
    public int pinExchangeLimit;
    public int pinExchangePrize;
    public int tierUnlockPrice;
}
