/*
 * Publishes the input component through i when it wakes; a later one replaces it.
 */
namespace Veltrana.Game.Golfer;

public sealed class InputManager : Component
{
    public static InputManager i
    {
        get => Live(field);
        set;
    } = null!;

    public void Init() { }

    protected override void OnWake() => i = this;

    public void UpdateInputs() { }
}
