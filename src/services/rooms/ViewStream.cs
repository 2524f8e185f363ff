namespace Veltrana.Services;

/// <summary>The values of one view message, read in the order in which they were written.</summary>
public sealed class ViewStream(IEnumerable<object?> received)
{
    public ViewStream()
        : this([]) { }

    internal Queue<object?> Values { get; } = new(received);

    public void Write(object? value) => Values.Enqueue(value);

    public T Read<T>() => (T)Values.Dequeue()!;
}
