namespace Veltrana.Game.Menu;

/// <summary>Says when a scroll view or a pager starts to move and when it has come to rest.</summary>
public sealed class ScrollRectCustomEvents(ScrollView scrollRect) : Component
{
    bool isScrolling;

    public Signal OnScrollStartEvent { get; } = new();
    public Signal OnScrollEndEvent { get; } = new();

    protected override void OnLateUpdate()
    {
        var isMoving = scrollRect is Pager pager ? pager.IsMoving : scrollRect.Velocity != Vector2.Zero;
        if (isMoving == isScrolling)
            return;
        isScrolling = isMoving;
        (isMoving ? OnScrollStartEvent : OnScrollEndEvent).Raise();
    }
}
