namespace Veltrana.Game.Customisation;

/// <summary>The unseen button over the whole menu, behind a focused card. A tap on it ends the preview.</summary>
public sealed class CustomScreenCardSelectPanel : Button
{
    public const int Order = CanvasOrder.Menu + 1;

    public CustomScreenCardSelectPanel()
    {
        this.Fill(top: -Space.Header, bottom: -Space.Navigation).Sorted(Order).Named("SkipCard").Hidden();
        Clicked.Add(() => CustomScreenManager.I.OnCardSelectSkipBtnClick());
    }

    public void Show() => Visible = Interactable = true;

    public void Hide() => Visible = false;

    public void DisableButton(bool disable) => Interactable = !disable;
}
