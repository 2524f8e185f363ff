namespace Veltrana.Game.Flight;

/// <summary>Slides the main texture of its node's own material along one axis, so that water seems to flow.</summary>
public sealed class TextureScroll : Component
{
    /// <summary>Texture widths: the offset starts again from 0 here, where a repeating texture looks the same.</summary>
    const float Wrap = 100;

    public bool scroll = true;

    /// <summary>Texture widths a second.</summary>
    public float scrollSpeed = 0.1f;
    public Direction direction = Direction.XAxis;

    MeshRenderer _renderer = null!;
    float _currPos;

    public enum Direction
    {
        XAxis,
        YAxis,
    }

    /// <summary>How far the texture has slid, in texture widths.</summary>
    public float Offset => _currPos;

    protected override void OnStart()
    {
        _renderer = Node.Get<MeshRenderer>()!;
        // Its own copy, so that the scroll moves no other surface that shares the material.
        _renderer.Material = _renderer.Material.Clone();
        _currPos = 0;
    }

    protected override void OnUpdate()
    {
        if (!scroll)
            return;
        _currPos += Time.Delta * scrollSpeed;
        if (_currPos >= Wrap)
            _currPos -= Wrap;
        _renderer.Material.TextureOffset = _currPos * (direction == Direction.XAxis ? Vector2.UnitX : Vector2.UnitY);
    }
}
