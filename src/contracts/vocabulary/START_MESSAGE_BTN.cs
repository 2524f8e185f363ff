namespace Veltrana.Contracts;

/// <summary>What the button of a start-up message does.</summary>
public enum START_MESSAGE_BTN
{
    RESTART,
    CONTINUE,
    EXIT,
}
