namespace Veltrana.Game.Menu;

/// <summary>One count of the currency header: a well with its number, its icon and perhaps a button that gets more.</summary>
public sealed class HeaderCounter(string icon, UIButton? getMore = null) : View
{
    Widget picture = null!;

    public string Icon => icon;
    public Label Label { get; private set; } = null!;
    public Widget Blink { get; private set; } = null!;
    public Vector3 IconPosition => picture.WorldPosition;

    /// <summary>What the header remembers, which lags behind the balance while icons fly.</summary>
    public int Count { get; set; }

    public void Show(int count) => Label.Text = count.FormatNumber();

    protected override Widget BuildView() =>
        Ui.Stack(
                Ui.Image(Skin.Well).Fill(left: 12, right: 20, top: 6, bottom: 6),
                Blink = Ui.Rounded(Color.White, 18).Fill(left: 12, right: 20, top: 6, bottom: 6).Faded(0f),
                Label = Kit.Label(null, TextSize.Large)
                    .OneLine()
                    .Fill(left: getMore is null ? 28 : 88, right: 88)
                    .Configure(label => label.Alignment = Anchor.Right),
                picture = Kit.Icon(icon, 84).At(Anchor.Right),
                getMore?.At(Anchor.Left)
            )
            .Fill();
}
