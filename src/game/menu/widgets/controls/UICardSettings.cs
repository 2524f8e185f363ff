namespace Veltrana.Game.Menu;

/// <summary>Where a card stands in an offer's layout.</summary>
public sealed class UICardSettings : Component
{
    public bool isBig;
    public bool isLeft;
}
