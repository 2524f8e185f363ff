namespace Veltrana.Game.Core;

/// <summary>How one level is laid on the matchmaking screen's minimap.</summary>
public sealed class LevelMinimapData
{
    public string name = "";
    public Vector2 mapAnchoredPosition;
    public Vector3 mapRotation;
    public float mapScale = 1;
    public Vector2[] teeAnchoredPosition = [];
    public Vector2 flagAnchoredPosition;
}
