namespace Veltrana.Game.Rewards;

/// <summary>A task as it stands after an update, and what the update added.</summary>
public sealed record TaskPopup(DailyTask task, int addedValue);
