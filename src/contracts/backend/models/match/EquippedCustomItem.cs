/*
 * Pairs a worn item's id with its class; EquippedCustomItems flattens such pairs into replay
 * strings.
 */
namespace Veltrana.Contracts;

/// <summary>One worn item.</summary>
public sealed class EquippedCustomItem
{
    public string id = "";
    public GameGlobals.ItemClass itemClass;

    public EquippedCustomItem() { }

    public EquippedCustomItem(string id, GameGlobals.ItemClass itemClass) =>
        (this.id, this.itemClass) = (id, itemClass);

    /// <summary>
    /// Throws on null, since other.id is read first.
    /// </summary>
    public EquippedCustomItem(EquippedCustomItem other)
        : this(other.id, other.itemClass) { }
}
