/*
 * Sets a goal rotation in OnUpdate once a level has loaded, and in OnLateUpdate turns from the
 * last stored rotation, not the node's own, towards that goal.
 */
namespace Veltrana.Game.Flight;

/// <summary>Eases its node round to face a target, the hole unless another is given. Its pitch stays.</summary>
public sealed class CMLookAt : Component
{
    public Node? lookAt;
    public float power = 5;
    Quaternion _lastRotation,
        _goalRotation;
    bool _canUpdate;

    protected override void OnWake() => _lastRotation = _goalRotation = Node.Rotation;

    protected override void OnStart() => SceneController.onLevelLoaded.Add(OnLevelLoaded);

    protected override void OnUpdate()
    {
        if (_canUpdate && lookAt is { IsDestroyed: false })
            _goalRotation = Quaternion.LookRotation(lookAt.Position - Node.Position);
    }

    protected override void OnLateUpdate()
    {
        // Read before the rotation is overwritten, so that it can be put back after the turn.
        var pitch = Node.LocalEulerAngles.X;
        // At power 5 a frame of 0.02 s makes a tenth of the remaining turn; the clamp keeps a long
        // frame from overshooting.
        Node.Rotation = _lastRotation = Quaternion.Slerp(
            _lastRotation,
            _goalRotation,
            Maths.Clamp01(power * Time.Delta)
        );
        Node.EulerAngles = Node.LocalEulerAngles with { X = pitch };
    }

    void OnLevelLoaded()
    {
        if (lookAt is not { IsDestroyed: false })
            lookAt = GameObjectFinder.i.trHole;
        _canUpdate = true;
    }
}
