namespace Veltrana.Contracts;

/// <summary>One bonus of a ball or tee.</summary>
public sealed class ConsumableProperty
{
    public string name = "";
    public float value;
}
