namespace Veltrana.Game.Core;

/// <summary>Reports the presses and releases of the button on its node, and remembers whether it is held.</summary>
public sealed class CustomEventTrigger : Component
{
    public bool interactable = true;
    public readonly Signal downEvent = new(),
        upEvent = new();

    /// <summary>Whether leaving the button counts as a release.</summary>
    public bool enableExit = true;
    public bool IS_DOWN;
    Button? btn;

    /// <summary>Clears a press that ended while input was blocked, without raising an event.</summary>
    public bool IsDown
    {
        set => IS_DOWN = value;
    }

    bool Accepts => interactable && btn is not { Interactable: false };

    protected override void OnWake()
    {
        btn = Node.Get<Button>();
        btn?.PointerDown.Add(_ => Down(), this);
        btn?.PointerUp.Add(_ => Up(), this);
        btn?.PointerExit.Add(_ => Leave(), this);
    }

    public void Down()
    {
        if (!Accepts)
            return;
        downEvent.Raise();
        IS_DOWN = true;
    }

    public void Up()
    {
        if (!Accepts)
            return;
        upEvent.Raise();
        IS_DOWN = false;
    }

    void Leave()
    {
        if (enableExit && IS_DOWN)
            Up();
    }
}
