namespace Veltrana.Contracts;

/// <summary>One outfit slot: what each model wears, and which of them is shown.</summary>
public sealed class CustomItemsSet
{
    public List<EquippedCustomItem> female = [];
    public List<EquippedCustomItem> male = [];
    public GameGlobals.Sex sex;
    public int id;
}
