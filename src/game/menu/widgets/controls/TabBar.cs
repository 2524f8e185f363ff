namespace Veltrana.Game.Menu;

/// <summary>Tabs of equal width, of which one is chosen.</summary>
public sealed partial class TabBar : Row
{
    readonly List<TabButton> tabs;

    public TabButton this[int index] => tabs[index];

    /// <summary>Setting it changes only the look.</summary>
    public int Chosen
    {
        get => tabs.FindIndex(tab => tab.IsChosen);
        set => tabs.ForEach(tab => tab.IsChosen = tab == tabs[value]);
    }
}
