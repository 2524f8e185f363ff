namespace Veltrana.Server;

/// <summary>An amount of coins or gems to pay.</summary>
public readonly record struct Price(VirtualCurrency Currency, int Amount)
{
    public static Price Coins(int amount) => new(VirtualCurrency.PC, amount);

    public static Price Gems(int amount) => new(VirtualCurrency.GM, amount);

    public static Price In(string currencyCode, int amount) => new(Enum.Parse<VirtualCurrency>(currencyCode), amount);
}
