namespace Veltrana.Game.Core;

/// <summary>Tags each tour's bot portraits with a gender, so that a portrait suits its name.</summary>
public sealed class ProfilePicsDataObj
{
    public List<OneTourPicData> tourGenderData = [];

    public List<int> GetGenderedIndices(int tour, int g)
    {
        var pics = tourGenderData[tour].pics;
        return [.. Enumerable.Range(0, pics.Count).Where(i => g == 0 || pics[i] == 0 || pics[i] == g)];
    }
}
