/*
 * Relays the entry and exit callbacks of the collider beside it to two signals, and hooks itself
 * up on waking, so the collider must be on the node by then.
 */
namespace Veltrana.Game.Flight;

/// <summary>Reports what enters and leaves the trigger collider on its node.</summary>
public sealed class CustomTrigger : Component
{
    /// <summary>
    /// Empty lets every collider raise enterEvent; otherwise its node's tag must match exactly.
    /// </summary>
    public string triggerTag = "";
    public readonly Signal enterEvent = new(),
        exitEvent = new();

    protected override void OnWake()
    {
        var trigger = Node.Get<Collider>()!;
        trigger.TriggerEntered += Enter;
        trigger.TriggerExited += _ => exitEvent.Raise();
    }

    void Enter(Collider other)
    {
        if (triggerTag != "" && other.Node.Tag != triggerTag)
            return;
        Log.Game($"{Node.Name} triggered, {other.Node} {other.Node.Name}");
        enterEvent.Raise();
    }
}
