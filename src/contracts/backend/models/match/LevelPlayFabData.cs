namespace Veltrana.Contracts;

/// <summary>The title data LEVELS: every level and every wind range.</summary>
public sealed class LevelPlayFabData
{
    public List<LevelInfo> levels = [];
    public List<WindProperty> winds = [];
}
