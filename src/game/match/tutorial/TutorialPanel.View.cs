namespace Veltrana.Game.Match;

partial class TutorialPanel
{
    /// <param name="tailAt">Where along its lower edge the panel points at the guide, if she speaks it.</param>
    public TutorialPanel(float? tailAt = null)
    {
        Sprite = Skin.Paper;
        if (tailAt is { } tail)
            sprTriangle = this.Add(Ui.Image(Skin.Bubble(tail)).Fill());
        this.With(txtMessage).Size(920, 210).Faded(0).IgnoresPointer = true;
    }
}
