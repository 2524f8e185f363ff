/*
 * Feeds the aiming calls of the local player's controller from the keyboard, with their network
 * flag off. It works only while the local player's state is G_PLAYING and a controller exists.
 */
namespace Veltrana.Game.Devtools;

/// <summary>Drags the aiming golfer's target without a pointer: K takes it, the arrow keys move it and L lets go.</summary>
public sealed class Test : Component
{
    const float MetresASecond = 20;

    /// <summary>
    /// Starts at the preview's main hit point and then gathers the key movement, so each drag
    /// passes a full position.
    /// </summary>
    Vector3 target;
    bool updatePos;

    protected override void OnUpdate()
    {
        if (
            PhotonController.LocalPlayerState != PlayerState.G_PLAYING
            || GameManager.I?.LocalPlayerController is not { } pc
        )
            return;
        if (Input.WasPressed(Key.K))
        {
            (target, updatePos) = (pc.virtualBall.hitPointMain, true);
            pc.OnTargetClicked(target, network: false);
        }
        else if (Input.WasPressed(Key.L))
        {
            updatePos = false;
            pc.OnTargetUp(Vector3.Zero, network: false, ai: false);
        }
        else if (updatePos)
        {
            var way = new Vector3(Axis(Key.Left, Key.Right), 0, Axis(Key.Down, Key.Up));
            // Turned by the golfer's parent node, so Up moves the target the way that node faces,
            // not along a world axis.
            target += pc.playerObjsParent.Rotation * way * (MetresASecond * Time.Delta);
            pc.OnTargetDrag(target, network: false, ai: false);
        }
    }

    /// <summary>
    /// Gives -1, 0 or 1; both keys held cancel out.
    /// </summary>
    internal static float Axis(Key less, Key more) => (Input.IsHeld(more) ? 1 : 0) - (Input.IsHeld(less) ? 1 : 0);
}
