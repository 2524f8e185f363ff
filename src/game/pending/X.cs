/*
 * Shared match state reached through i: the physics simulation, the tee number, two flags and
 * camera figures.
 */
namespace Veltrana.Game.Shell;

public sealed class X : Component
{
    public static X i
    {
        get => Live(field);
        set;
    } = null!;
    public PhysicsSimulation physics = null!;
    public int teeNum;
    public bool isTutorial,
        isRotated;
    public float aspect,
        maxCameraHeight = 80;
}
