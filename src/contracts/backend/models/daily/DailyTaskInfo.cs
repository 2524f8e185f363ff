namespace Veltrana.Contracts;

/// <summary>The kind of a task.</summary>
public sealed class DailyTaskInfo
{
    public int id;
    public string title = "";
    public string info = "";
}
