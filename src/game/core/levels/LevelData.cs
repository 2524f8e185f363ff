namespace Veltrana.Game.Core;

/// <summary>What sort of hole a level is.</summary>
public class LevelData
{
    public string name = "";
    public int par;
    public bool isLong,
        isVeryLong,
        isShootout;
}

/// <summary>A named list of levels.</summary>
public sealed class LevelDataObj
{
    public string name = "";
    public List<LevelData> levelData = [];
}

/// <summary>A level with all that a match needs of it: what sort of hole, whether it is turned, and its winds.</summary>
public sealed class AllLevelData : LevelData
{
    public bool isRotated;
    public List<WindPreset> windPresets = [];

    /// <summary>The level as the backend describes it, with the winds that it names in their order.</summary>
    public static AllLevelData Of(LevelInfo level, IEnumerable<WindProperty> winds) =>
        new()
        {
            name = LevelId.FromId(level.id).Name,
            par = level.par,
            isLong = level.@long,
            isVeryLong = level.veryLong,
            isShootout = level.shootout,
            isRotated = level.rotated,
            windPresets = [.. winds.Select(WindPropertyExtensions.ToPreset)],
        };

    /// <inheritdoc cref="WindDraw.Draw(List{WindPreset}, out float, out float, out int)"/>
    public void GetWindData(out float angle, out float speed, out int presetNum) =>
        WindDraw.Draw(windPresets, out angle, out speed, out presetNum);

    /// <inheritdoc cref="WindDraw.Redraw(List{WindPreset}, out float, ref float, int)"/>
    public void GetWindData(out float angle, ref float speed, int presetNum) =>
        WindDraw.Redraw(windPresets, out angle, ref speed, presetNum);
}

/// <summary>A tour's levels. Tours sort by name.</summary>
public sealed class TourDataObj : IComparable<TourDataObj>
{
    public string tourName = "";
    public List<AllLevelData> levelData = [];

    public int CompareTo(TourDataObj? other) => tourName.CompareTo(other?.tourName);
}

/// <summary>The tours with the winds of their three tees, beside the older description of them.</summary>
public sealed class NewLevelDataObj
{
    public List<NewTourData> tourData = [];
    public List<TourDataObj> oldTourData = [];
}

/// <summary>One tour: the range of wind speeds and the largest change of speed from each tee, and its levels.</summary>
public sealed class NewTourData
{
    public float[] windTee1 = new float[2],
        windTee2 = new float[2],
        windTee3 = new float[2];
    public float devTee1,
        devTee2,
        devTee3;
    public List<NewLevelData> levelData = new(LevelId.LevelsInTour);
}

/// <summary>One level's winds, written as one text.</summary>
public sealed class NewLevelData
{
    public string windPresets = "";
}
