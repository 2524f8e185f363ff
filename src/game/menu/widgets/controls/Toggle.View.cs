/*
 * Puts the light and knob on the track and makes a tap flip the switch.
 */
namespace Veltrana.Game.Menu;

partial class Toggle
{
    public Toggle()
    {
        Sprite = Skin.Track;
        this.With(light, knob).Size(136, 60);
        Clicked.Add(Flip);
    }
}
