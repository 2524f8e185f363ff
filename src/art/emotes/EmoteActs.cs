/*
 * Wraps each golfer's acts as puppet acts that paint one moment at a time: the second becomes a
 * Beat, the Beat a pose, and a Figure draws it. Names must be unique within a golfer, or
 * ToDictionary throws.
 */
using Veltrana.Engine.Widgets;

namespace Veltrana.Art.Emotes;

/// <summary>The two golfers' repertoires, by the names of their animations.</summary>
public static class EmoteActs
{
    const float EntrySeconds = 0.2f;

    public static IReadOnlyDictionary<string, PuppetAct> Man { get; } = Cast(Character.Man, ManActs.All);
    public static IReadOnlyDictionary<string, PuppetAct> Woman { get; } = Cast(Character.Woman, WomanActs.All);

    static Dictionary<string, PuppetAct> Cast(Character who, Act[] acts) =>
        acts.ToDictionary(act => act.Name, act => new PuppetAct(act.Seconds, (canvas, size, seconds) =>
            {
                var beat = new Beat(seconds);
                // The entry starts fast: halfway, at 0.1 seconds, the share is already 0.875.
                var pose = act.PoseAt(beat).Eased(beat.Between(0, EntrySeconds, Ease.OutCubic));
                using var pen = new Pen(canvas);
                using (pen.At(size.Width / 2, size.Height / 2, scale: Math.Min(size.Width, size.Height) / Figure.Stage))
                    new Figure(pen, who, pose).Draw(act.Backdrop, seconds);
            }));
}
