using System.Collections;

namespace Veltrana.Game.Core;

/// <summary>Starts a routine at once, and can be yielded by another to wait for its end.</summary>
public sealed class WaitForStandardCoroutine : IEnumerator
{
    public WaitForStandardCoroutine(Component mono, IEnumerator ie) => Coroutine = mono.StartRoutine(Watch(mono, ie));

    public Routine Coroutine { get; }
    public bool keepWaiting { get; private set; } = true;

    object? IEnumerator.Current => null;

    bool IEnumerator.MoveNext() => keepWaiting;

    void IEnumerator.Reset() => throw new NotSupportedException();

    IEnumerator Watch(Component mono, IEnumerator ie)
    {
        yield return mono.StartRoutine(ie);
        keepWaiting = false;
    }
}
