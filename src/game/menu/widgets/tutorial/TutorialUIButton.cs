namespace Veltrana.Game.Menu;

/// <summary>An invisible button laid over an element, to catch the tap on it while the rest is blocked.</summary>
public sealed class TutorialUIButton : Button
{
    public TutorialUIButton() => this.At(Anchor.Center);

    public void SetSizeAndPosition(Vector2 size, Vector3 position) => (WorldPosition, Size) = (position, size);

    public void AddBtnClickEvent(Action onBtnClick)
    {
        Clicked.Clear();
        Clicked.Add(onBtnClick);
        Interactable = Visible = true;
    }

    public void Enable(bool enable) => Enabled = enable;

    public void SetPivot(Vector2 pivot) => Pivot = pivot;

    public void Destroy() => Node.Destroy();
}
