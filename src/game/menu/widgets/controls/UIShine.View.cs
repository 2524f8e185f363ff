/*
 * Clips the light band to the rounded outline and stores the sweep's length; nothing moves until
 * Shine is called.
 */
namespace Veltrana.Game.Menu;

partial class UIShine
{
    public UIShine(float duration = 2, float cornerRadius = 24)
    {
        this.duration = duration;
        this.With(imgRT).Fill(Brush.Outline).Clipped(cornerRadius);
    }
}
