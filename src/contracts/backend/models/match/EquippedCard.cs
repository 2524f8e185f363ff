/*
 * Pairs an item id with its class, built empty, from values or by copy.
 */
namespace Veltrana.Contracts;

/// <summary>One card in the bag.</summary>
public sealed class EquippedCard
{
    public string id = "";
    public GameGlobals.ItemClass itemClass;

    public EquippedCard() { }

    public EquippedCard(string id, GameGlobals.ItemClass itemClass) => (this.id, this.itemClass) = (id, itemClass);

    /// <summary>
    /// Copies both fields into a separate object; a null other throws.
    /// </summary>
    public EquippedCard(EquippedCard other)
        : this(other.id, other.itemClass) { }
}
