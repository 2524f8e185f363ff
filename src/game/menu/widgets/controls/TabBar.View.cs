/*
 * Makes one tab per key, whose tap first moves the chosen look and then passes the tab's index to
 * onChosen.
 */
namespace Veltrana.Game.Menu;

partial class TabBar
{
    public TabBar(Action<int> onChosen, IEnumerable<string> keys)
    {
        tabs = [.. keys.Select((key, index) => Kit.Tab(key, () => onChosen(Chosen = index)).Min().Flex())];
        Spacing = Space.Tiny;
        this.With(tabs).Pad(Space.Large, 0);
        Chosen = 0;
    }
}
