/*
 * Builds the menu's controls, sized and wired, for the caller to place. Buttons with a tone pass
 * through Toned, which gives them their looks and then calls SetAndEnable for the action and the
 * click sound; Pressable and Tab call SetAndEnable themselves. Toggle, slider and dropdown hook
 * the caller's handler to their Changed signal.
 */
namespace Veltrana.Game.Menu;

public static partial class Kit
{
    const float FieldHeight = 96;

    /// <summary>
    /// The bottom padding is 10 more than the top one, which lifts the text 5 above the middle of
    /// the button.
    /// </summary>
    public static UIButton Button(ButtonTone tone, string? key = null, Action? onClick = null) =>
        Toned(new UIButton(Headline(key, TextSize.Heading, TextStyles.Button).OneLine()), tone, upright: false, onClick)
            .Height(124)
            .Min(width: 340)
            .Max(width: 860)
            .Pad(left: 40, top: 8, right: 40, bottom: 18);

    /// <summary>
    /// Lets a caller pass the action second without naming it, although the key stands between the
    /// two in the full version.
    /// </summary>
    public static UIButton Button(ButtonTone tone, Action? onClick) => Button(tone, null, onClick);

    /// <summary>
    /// Built like Button at a smaller size; here the padding lifts the text by (12 - 6) / 2 = 3.
    /// </summary>
    public static UIButton SmallButton(ButtonTone tone, string? key = null, Action? onClick = null) =>
        Toned(new UIButton(Headline(key, TextSize.Strong, TextStyles.Button).OneLine()), tone, upright: false, onClick)
            .Height(84)
            .Min(width: 200)
            .Max(width: 600)
            .Pad(left: 24, top: 6, right: 24, bottom: 12);

    /// <summary>A square button, named after its icon.</summary>
    public static UIButton IconButton(
        string icon,
        Action? onClick = null,
        ButtonTone tone = ButtonTone.Neutral,
        float size = 128
    ) =>
        Toned(new UIButton().With(Icon(icon, size * 0.66f)), tone, upright: true, onClick)
            .Size(size)
            .Pad(bottom: size * 0.09f)
            .Named(icon);

    /// <summary>
    /// The second Named replaces the name "close" that IconButton took from the icon. At size 104
    /// the icon measures 104 * 0.66 = 68.64.
    /// </summary>
    public static UIButton CloseButton(Action? onClick) =>
        IconButton("close", onClick, ButtonTone.Danger, 104).Named("Close");

    /// <summary>
    /// Ends a show that plays by itself: the whole screen takes the tap, and a chip in its lower edge says so. It
    /// starts hidden, and shows while there is something to skip.
    /// </summary>
    public static Button SkipButton(Action? onClick, Vector2 edge, string name) =>
        Ui.Button(
                onClick,
                Chip(Label(LocalizationKeys.Skip, TextSize.Body).Caps())
                    .Pad(Space.Huge, Space.Small)
                    .At(
                        edge,
                        edge.X switch
                        {
                            0 => Space.Huge,
                            1 => -Space.Huge,
                            _ => 0,
                        },
                        Space.Huge
                    )
            )
            .Fill()
            .Named(name)
            .Hidden();

    /// <summary>Gives anything a button's press and click sound.</summary>
    public static UIButton Pressable(Action? onClick, params IEnumerable<Widget?> children) =>
        new UIButton { onClickScale = new(0.95f) }
            .With(children)
            .Configure(button => button.SetAndEnable(onClick));

    /// <summary>
    /// SetAndEnable puts on activeBtnSpr, which the tab's constructor has set to the look of a tab
    /// not chosen, so a new tab starts that way until its bar chooses it.
    /// </summary>
    public static TabButton Tab(string key, Action? onClick = null) =>
        new TabButton(key).Configure(tab => tab.SetAndEnable(onClick));

    /// <summary>A row of tabs to stand on a sheet of paper, the first one chosen.</summary>
    public static TabBar Tabs(Action<int> onChosen, params IEnumerable<string> keys) => new(onChosen, keys);

    /// <summary>A sheet of paper that its chosen tab runs into.</summary>
    public static Image TabbedPaper(TabBar tabs, params IEnumerable<Widget?> children)
    {
        // The paper starts this far down, a tab's height less the overlap, so the tabs' lower ends
        // reach over its edge by Skin.TabOverlap.
        const float TabEdge = TabButton.TabHeight - Skin.TabOverlap;
        // The tabs come last to lie over the paper. The top padding repeats TabEdge so that the
        // children start below the paper's edge and not behind the tabs.
        return Ui.Image(null, [Ui.Image(Skin.Paper).Fill(top: TabEdge), .. children, tabs.At(Anchor.Top).FillX()])
            .Pad(Space.Medium, TabEdge + Space.Medium, Space.Medium, Space.Medium)
            .Stretch();
    }

    /// <summary>
    /// The handler hears the player's taps only, because setting IsOn from code does not raise
    /// Changed.
    /// </summary>
    public static Toggle Toggle(Action<bool>? onChanged = null) =>
        new Toggle().Configure(toggle => toggle.Changed.Add(onChanged));

    /// <summary>
    /// The ramp is nullable because a default argument must be a constant, so the usual colour is
    /// filled in here. The height also decides the label's text size.
    /// </summary>
    public static ProgressBar Bar(Ramp? ramp = null, float height = 44) => new(ramp ?? Palette.Aqua, height);

    public static Slider Slider(Action<float>? onChanged = null)
    {
        // Track and fill share this height, so that the fill covers the track exactly. The knob of
        // 68 stands out over both, and the slider's height of 80 leaves 6 above and below it.
        const float TrackHeight = 36;
        var fill = Ui.Image(Skin.Bar(Palette.Gain)).Height(TrackHeight);
        var slider = new Slider(Ui.Image(Skin.Track).Height(TrackHeight), fill, Ui.Image(Skin.Knob).Size(68));
        slider.Changed.Add(onChanged);
        return slider.Height(80).Min(width: 360);
    }

    /// <summary>
    /// Makes the placeholder label itself, at half opacity, and hands it to the version below,
    /// which does the rest.
    /// </summary>
    public static InputField Input(string? placeholder = null, bool multiline = false) =>
        Input(Body(placeholder).Faded(0.5f), multiline);

    /// <summary>A field whose placeholder the screen keeps, to change its words and its look.</summary>
    public static InputField Input(Label placeholder, bool multiline = false) =>
        new InputField(Body().Tint(Palette.Ink), placeholder, multiline) { Sprite = Skin.PaperWell }
            .Pad(Space.Medium)
            .Height(multiline ? FieldHeight * 4 : FieldHeight)
            .Stretch();

    public static Dropdown Dropdown(IEnumerable<string> keys, Action<int>? onChanged = null)
    {
        // Paper wraps the rows of the opened list, and Option builds each row. The keys become
        // words here, once, when the dropdown is built.
        var dropdown = new Dropdown(Strong(size: TextSize.Body).OneLine().Align(Anchor.Left), Option, rows =>
            Paper(rows).Pad(Space.Small)
        )
        {
            Sprite = Skin.PaperWell,
            Options = [.. keys.Select(key => LocalizationManager.GetString(key))],
        };
        // Added after Options is filled, so filling the list cannot call the handler.
        dropdown.Changed.Add(onChanged);
        // The right padding of 96 keeps the text clear of the chevron, which is 52 wide and stands
        // Space.Medium in from the edge.
        return dropdown
            .With(Icon("chevron-down", 52).At(Anchor.Right, -Space.Medium))
            .Pad(left: Space.Medium, right: FieldHeight)
            .Height(FieldHeight)
            .Stretch();

        // Only the chosen row gets a surface; the others pass null and show the paper behind them.
        static Widget Option(string text, bool chosen) =>
            Ui.Image(chosen ? Skin.PaperWell : null, Body().Says(text).OneLine().Align(Anchor.Left))
                .Pad(Space.Medium, 0)
                .Height(80);
    }

    /// <summary>
    /// Both looks must be set before SetAndEnable, which puts on the active one; in the other order
    /// the button would start without its sprite. The disabled look does not depend on the tone,
    /// only on the shape.
    /// </summary>
    static UIButton Toned(UIButton button, ButtonTone tone, bool upright, Action? onClick)
    {
        button.activeBtnSpr = Skin.Button(tone, upright);
        button.disabledBtnSpr = Skin.Button(ButtonTone.Disabled, upright);
        button.SetAndEnable(onClick);
        return button;
    }
}
