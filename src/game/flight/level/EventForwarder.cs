namespace Veltrana.Game.Flight;

/// <summary>Passes an animation's numbered events on to whoever listed for them.</summary>
public sealed class EventForwarder : Component
{
    public readonly List<Action> forwardedEvents = [];

    public void ForwardEvent(int type) => Callbacks.Run(forwardedEvents.ElementAtOrDefault(type));
}
