/*
 * Lays an empty fill and then the label over the track, with the text size nearest to 0.6 of the
 * height, so 26.4 is asked for at a height of 44.
 */
namespace Veltrana.Game.Menu;

partial class ProgressBar
{
    public ProgressBar(Ramp ramp, float height)
    {
        Sprite = Skin.Track;
        FillImage = this.Add(Ui.Image(Skin.Bar(ramp)).Filled(FillMethod.FromLeft, 0).Fill());
        FillImage.FillSlant = 0.16f;
        Label = this.Add(Kit.Label(size: TextSize.Nearest(height * 0.6f)).OneLine().Fill(Space.Tiny, 0));
        this.Height(height).Min(width: 120).Stretch();
    }
}
