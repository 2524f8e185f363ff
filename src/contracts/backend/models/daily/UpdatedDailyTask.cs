namespace Veltrana.Contracts;

/// <summary>A task's progress after an update.</summary>
public sealed class UpdatedDailyTask
{
    public int id;
    public int newValue;
}
