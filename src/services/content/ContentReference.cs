namespace Veltrana.Services;

/// <summary>A handle to downloadable content by its key.</summary>
public class ContentReference(string key)
{
    public string Key => key;

    /// <summary>The one load of this reference, from its start until it is released.</summary>
    public Task? Operation { get; protected set; }

    public void Release() => Operation = null;

    public override string ToString() => key;
}
