namespace Veltrana.Game.Menu;

/// <summary>A surface that frames one text: a pennant, a tag or a chip.</summary>
public class Labelled : Image
{
    public Labelled(Sprite surface, Label label)
    {
        Sprite = surface;
        Label = this.Add(label);
    }

    public Label Label { get; }
    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }
}
