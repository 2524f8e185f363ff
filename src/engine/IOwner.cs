namespace Veltrana.Engine;

/// <summary>Something whose routines, awaits, tweens and subscriptions end when it is destroyed.</summary>
public interface IOwner
{
    bool IsDestroyed { get; }
}
