namespace Veltrana.Engine;

/// <summary>Which faces are left out. A front face is clockwise on screen: its normal is Cross(b - a, c - a).</summary>
public enum CullMode
{
    Back,
    Front,
    None,
}
