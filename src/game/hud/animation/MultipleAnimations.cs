/*
 * Passes each call on to its members with the same delay, so that they move side by side rather
 * than in turn.
 */
namespace Veltrana.Game.Hud;

/// <summary>Shows and hides several elements as one.</summary>
public sealed class MultipleAnimations(params IEnumerable<CustomAnimation> members)
{
    public readonly List<CustomAnimation> animations = [.. members];

    /// <summary>
    /// Also true for an empty list; one hidden member makes it false.
    /// </summary>
    public bool IsVisible => animations.TrueForAll(member => member.visible);
    /// <summary>
    /// The longest member's time, without any delay: 0.25 and 0.4 give 0.4. An empty list gives -1.
    /// </summary>
    public float ShowTime => animations.Select(member => member.showTime).Append(-1).Max();
    public float HideTime => animations.Select(member => member.hideTime).Append(-1).Max();

    public void Show(float delay = 0) => animations.ForEach(member => member.Show(delay));

    public void Hide(float delay = 0) => animations.ForEach(member => member.Hide(delay));

    public void ShowImmediate() => animations.ForEach(member => member.ShowImmediate());

    public void HideImmediate() => animations.ForEach(member => member.HideImmediate());
}
