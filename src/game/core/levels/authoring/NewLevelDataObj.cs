namespace Veltrana.Game.Core;

/// <summary>The tours with winds by tee, beside those with winds by level.</summary>
public sealed class NewLevelDataObj
{
    public List<NewTourData> tourData = [];
    public List<TourDataObj> oldTourData = [];
}
