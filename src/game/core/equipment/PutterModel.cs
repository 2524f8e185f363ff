namespace Veltrana.Game.Core;

/// <summary>A putter model, from its first level up.</summary>
public sealed class PutterModel
{
    public string name = "";
    public List<Putter> levels = [];
}
