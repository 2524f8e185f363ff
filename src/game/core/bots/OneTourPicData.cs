namespace Veltrana.Game.Core;

/// <summary>A gender tag for each portrait of a tour: 0 suits either, 1 is a man and 2 a woman.</summary>
public sealed class OneTourPicData
{
    public List<int> pics = [];
}
