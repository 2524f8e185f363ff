namespace Veltrana.Engine.Widgets;

/// <summary>A widget whose content can sit at any of the nine <see cref="Anchor"/> points.</summary>
public interface IAligned
{
    Vector2 Alignment { get; set; }
}
