namespace Veltrana.Server;

/// <summary>A quantity of a catalog item, which the tables write as "id*quantity".</summary>
public readonly record struct Reward(string Id, int Quantity = 1)
{
    public static Reward Parse(string text) =>
        text.Split('*') is [var id, var quantity] ? new(id, int.Parse(quantity)) : new(text, 1);
}
