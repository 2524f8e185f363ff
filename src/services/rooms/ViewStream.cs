namespace Veltrana.Services;

/// <summary>The values of one view message, read in the order in which they were written.</summary>
public sealed class ViewStream(IEnumerable<object?> received)
{
    public ViewStream()
        : this([]) { }

    internal Queue<object?> Values { get; } = new(received);

    public void Write(object? value) => Values.Enqueue(value);

    /// <exception cref="InvalidDataException">The sender wrote something else here, or nothing.</exception>
    public T Read<T>() =>
        Values.TryDequeue(out object? next) && next is T value
            ? value
            : throw new InvalidDataException($"Expected a {typeof(T).Name}.");
}
