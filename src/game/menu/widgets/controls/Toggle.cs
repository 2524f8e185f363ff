/*
 * Shows its state by a sliding knob and a light that fades in. A tap runs Flip, which animates,
 * raises Changed and plays the click. Setting IsOn uses the same Slide but completes it at once
 * and raises nothing.
 */
namespace Veltrana.Game.Menu;

/// <summary>An on and off switch.</summary>
public sealed partial class Toggle : Button
{
    const float Travel = 34;
    const float SlideSeconds = 0.15f;

    /// <summary>
    /// Light at zero opacity and knob at -34 are the off position, to match isOn, which starts
    /// false.
    /// </summary>
    readonly Image light = Ui.Image(Skin.Bar(Palette.Gain)).Fill().Faded(0);
    readonly Image knob = Ui.Image(Skin.Knob).Size(76).At(Anchor.Center, -Travel);
    bool isOn;

    /// <summary>Raised when the player switches it, not when the game does.</summary>
    public Signal<bool> Changed { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Slide(value).Complete();
    }

    void Flip()
    {
        Slide(!isOn);
        Changed.Raise(isOn);
        UIButton.PlayClick();
    }

    Sequence Slide(bool on)
    {
        // The state changes before the motion, so Changed carries the new value and a quick second
        // tap flips back from it.
        isOn = on;
        // The knob is the sequence's id, so this ends a slide still under way before the next
        // begins.
        Tween.KillAll(knob);
        return Tween
            .Sequence(this)
            .SetId(knob)
            .Append(knob.TweenAnchoredX(on ? Travel : -Travel, SlideSeconds))
            .Join(light.TweenAlpha(on ? 1 : 0, SlideSeconds));
    }
}
