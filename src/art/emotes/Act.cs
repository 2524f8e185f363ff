namespace Veltrana.Art.Emotes;

/// <summary>One emote's performance, timed to its sound.</summary>
sealed record Act(string Name, float Seconds, Tone Backdrop, Func<Beat, Pose> PoseAt);
