namespace Veltrana.Game.Menu;

/// <summary>Tabs of equal width, of which one is chosen.</summary>
public sealed class TabBar : Row
{
    readonly List<TabButton> tabs;

    public TabBar(Action<int> onChosen, IEnumerable<string> keys)
    {
        tabs = [.. keys.Select((key, index) => Kit.Tab(key, () => onChosen(Chosen = index)).Min().Flex())];
        Spacing = Space.Tiny;
        this.With(tabs).Pad(Space.Large, 0);
        Chosen = 0;
    }

    public TabButton this[int index] => tabs[index];

    /// <summary>Setting it changes only the look.</summary>
    public int Chosen
    {
        get => tabs.FindIndex(tab => tab.IsChosen);
        set => tabs.ForEach(tab => tab.IsChosen = tab == tabs[value]);
    }
}
