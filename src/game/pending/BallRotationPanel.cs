/*
 * Accepts a networked ball and tee, or a rotation, without storing either.
 */
namespace Veltrana.Game.Hud;

public sealed class BallRotationPanel : Component
{
    public void UpdateNetworkedData(int ball, int tee) { }

    public void SetRotation(float x, float y) { }

    public void HideImmediate() { }
}
