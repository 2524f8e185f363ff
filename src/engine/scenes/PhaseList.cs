using System.Reflection;

namespace Veltrana.Engine;

[Flags]
enum FramePhases
{
    None = 0,
    Start = 1,
    FixedStep = 2,
    Update = 4,
    Animate = 8,
    LateUpdate = 16,
    Camera = 32,
}

/// <summary>The running components that override one callback, so that thousands of widgets cost a frame nothing.</summary>
sealed class PhaseList(FramePhases phase, string callback, Action<Component> call)
{
    readonly List<Component> members = [];
    readonly Dictionary<Type, bool> overriders = [];

    public int Count => members.Count;

    public void Enlist(Component component)
    {
        if ((component.Listed & phase) != 0 || !Overrides(component.GetType()))
            return;
        component.Listed |= phase;
        members.Add(component);
    }

    /// <summary>Calls every member that is still running. Those that join meanwhile wait for the next frame.</summary>
    public void Run()
    {
        for (int i = 0, count = members.Count; i < count; i++)
        {
            var component = members[i];
            component.StartOnce();
            if (component.IsActiveAndEnabled)
                Callbacks.Guard(component, call);
        }
        DropStopped();
    }

    /// <summary>Calls every member once, those that join meanwhile too, and forgets them.</summary>
    public void Drain()
    {
        for (var i = 0; i < members.Count; i++)
        {
            members[i].Listed &= ~phase;
            call(members[i]);
        }
        members.Clear();
    }

    void DropStopped()
    {
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
            if (members[i].IsActiveAndEnabled)
                members[kept++] = members[i];
            else
                members[i].Listed &= ~phase;
        members.RemoveRange(kept, members.Count - kept);
    }

    bool Overrides(Type type)
    {
        if (!overriders.TryGetValue(type, out var overrides))
            overriders[type] = overrides =
                type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
                != typeof(Component);
        return overrides;
    }
}
