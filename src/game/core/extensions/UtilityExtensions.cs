/*
 * Wraps small operations on numbers, buttons and nodes. Set replaces what a button does when
 * clicked, whereas AddTriggerEvent adds an action to one of its pointer signals, so calling it
 * twice adds two.
 */
namespace Veltrana.Game.Core;

/// <summary>Shorthands for numbers, buttons and renderers.</summary>
public static class UtilityExtensions
{
    public static float RoundTo(this float value, int digits) => Helpers.RoundTo(value, digits);

    /// <summary>Sets a button up afresh, dropping its earlier listeners.</summary>
    public static void Set(this Button button, bool interactable, bool hide, Action? onClick)
    {
        // A button that is not interactable gets no action, even if onClick is given.
        button.Clicked.Set(interactable ? onClick : null);
        button.Interactable = interactable;
        button.SetActive(!hide);
    }

    public static void SetSprite(this Button button, Sprite sprite) => button.Sprite = sprite;

    public static void AddTriggerEvent(this Button button, PointerTrigger eventType, Action action)
    {
        // Anything but Down and Up counts as Exit.
        var signal = eventType switch
        {
            PointerTrigger.Down => button.PointerDown,
            PointerTrigger.Up => button.PointerUp,
            _ => button.PointerExit,
        };
        signal.Add(_ => action());
    }

    /// <summary>
    /// Null when the node has no renderer.
    /// </summary>
    public static Material? GetObjectMaterial(this Node obj) => obj.Get<Renderer>()?.Material;
}
