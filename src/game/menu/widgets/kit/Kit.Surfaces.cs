using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Menu;

public static partial class Kit
{
    const float PennantHeight = 72;

    /// <summary>A canvas on which all of a 1080 by 1920 design shows, whatever the window's shape.</summary>
    public static Canvas Canvas(int order, params IEnumerable<Widget?> children) =>
        Ui.Canvas(order, children).Configure(canvas => canvas.MatchHeight = null);

    public static Image PageBackground() => Ui.Image(Skin.Page).Fill();

    /// <summary>
    /// What a page of the menu shows in place of its content until the player reaches the tour that opens it: its
    /// icon under a lock in a glow, and the text that says what opens it. Every locked page looks the same. Hidden.
    /// </summary>
    public static Widget LockedPage(string icon, string textKey) =>
        Ui.Column(
                Space.Large,
                Ui.Stack(
                        Rays(900, Palette.Mint.WithAlpha(0.25f)),
                        Icon(icon, 440),
                        Icon("lock", 190).At(Anchor.BottomRight, 20, -10)
                    )
                    .Size(440),
                Headline(textKey, TextSize.Title).Width(720)
            )
            .At(Anchor.Center)
            .Hidden();

    /// <summary>
    /// The faders' shade over the whole page, which stops its taps, for a panel that is no window. A window gets its
    /// shade from the window kit when it opens.
    /// </summary>
    public static Image Shade(float darkness) => Ui.Solid(UIFader.Shade.WithAlpha(darkness)).Fill().Blocking();

    /// <summary>A hidden cream window, centred, with its children in a column. It has a close button if it can be closed.</summary>
    public static Window Window(string? title, Action? onClose, params IEnumerable<Widget?> children)
    {
        var window = new Window(
            Pennant(title, Palette.Action, twoTails: true),
            onClose,
            Ui.Column(Space.Large, children)
        )
        {
            Sprite = Skin.Window,
        };
        window.TitlePennant.Min(width: 560).Max(width: 730).At(Anchor.Top, 0, 54);
        window.CloseButton.At(Anchor.TopRight, 16, 26);
        return window
            .At(Anchor.Center)
            .Width(Space.WindowWidth)
            .Pad(left: Space.Huge, top: 96, right: Space.Huge, bottom: Space.Huge);
    }

    /// <summary>A hidden full-screen page under a title band. Its children share the room below the band.</summary>
    public static Window Page(string? title, Action? onClose, params IEnumerable<Widget?> children)
    {
        const float BandHeight = 148;
        var body = Ui.Layer(children).Fill(top: BandHeight);
        var page = new Window(Pennant(title, Palette.Action, twoTails: true), onClose, body) { Sprite = Skin.Page };
        page.Add(Ui.Image(Skin.Band).At(Anchor.Top).FillX().Height(BandHeight)).Node.SiblingIndex = 1;
        page.TitlePennant.Min(width: 520).Max(width: 780).At(Anchor.Top, 0, -16);
        page.CloseButton.At(Anchor.TopRight, -Space.Medium, -22);
        return page.Fill();
    }

    public static Image Panel(params IEnumerable<Widget?> children) => Ui.Image(Skin.Panel, children).Pad(Space.Medium);

    public static Image Paper(params IEnumerable<Widget?> children) => Ui.Image(Skin.Paper, children).Pad(Space.Medium);

    public static Image Well(params IEnumerable<Widget?> children) =>
        Ui.Image(Skin.Well, children).Pad(Space.Medium, Space.Small);

    public static Image PaperWell(params IEnumerable<Widget?> children) =>
        Ui.Image(Skin.PaperWell, children).Pad(Space.Medium, Space.Small);

    /// <summary>The dark striped field on which a window shows its subject.</summary>
    public static Image Stage(params IEnumerable<Widget?> children) =>
        Ui.Image(Skin.Stage, children).Pad(Space.Large).Stretch();

    public static Image Tile(CardRarity rarity, params IEnumerable<Widget?> children) =>
        Ui.Image(Skin.Tile(rarity), children).Pad(Space.Small);

    public static Image Chip(params IEnumerable<Widget?> children) =>
        Ui.Image(Skin.Chip, children).Pad(Space.Small, Space.Tiny);

    public static Image Plate(Ramp ramp, params IEnumerable<Widget?> children) =>
        Ui.Image(Skin.Plate(ramp), children).Pad(Space.Medium, Space.Tiny);

    public static Image Bubble(Widget content, float tailAt = 0.5f, bool tailUp = false) =>
        Ui.Image(Skin.Bubble(tailAt, tailUp), content).Pad(Space.Large, Space.Medium);

    public static Image Divider() => Ui.Solid(Palette.Ink.WithAlpha(0.18f)).Height(3).Stretch();

    public static Image Icon(string name, float size = 64) => Ui.Sprite($"icons/{name}", size);

    /// <summary>A section's ribbon, or with two tails a title's.</summary>
    public static Labelled Pennant(string? key = null, Ramp? ramp = null, bool twoTails = false)
    {
        var pennant = new Labelled(
            Skin.Pennant(ramp ?? Palette.Aqua, twoTails),
            Headline(key, twoTails ? TextSize.Headline : TextSize.Large).OneLine()
        );
        return twoTails
            ? pennant.Height(116).Pad(72, 0)
            : pennant.Height(PennantHeight).Min(width: 290).Pad(left: Space.Large, right: 56);
    }

    /// <summary>A dark well with a pennant hanging over its upper left corner, and its children in a column.</summary>
    public static Image Section(string key, params IEnumerable<Widget?> children) => Section(Pennant(key), children);

    public static Image Section(Labelled pennant, params IEnumerable<Widget?> children) =>
        Ui.Image(
                null,
                Ui.Image(Skin.Well).Fill(top: PennantHeight / 2),
                Ui.Column(Space.Small, children),
                pennant.At(Anchor.TopLeft, -4)
            )
            .Pad(left: Space.Medium, top: PennantHeight + Space.Small, right: Space.Medium, bottom: Space.Medium)
            .Stretch();

    /// <summary>A ringed pill such as "NEW" or "-25%".</summary>
    public static Labelled Tag(string? key = null, Ramp? ramp = null) =>
        new Labelled(Skin.Badge(ramp ?? Palette.Danger), Label(key, TextSize.Small).Caps().OneLine())
            .Height(54)
            .Min(width: 54)
            .Pad(Space.Small, 0);

    /// <summary>A hidden count on its parent's upper right corner.</summary>
    public static NotificationUIObject Badge() =>
        new NotificationUIObject().At(Anchor.TopRight, -10, -10).Pivot(Anchor.Center).Hidden();

    /// <summary>A chip with a clock before its text.</summary>
    public static Labelled Timer(float size = TextSize.Caption, Widget? clock = null) =>
        new Labelled(Skin.Chip, Label(size: size).OneLine())
            .With((clock ?? Icon("clock", size * 1.3f)).At(Anchor.Left, size * 0.45f))
            .Pad(left: size * 2, right: size * 0.7f)
            .Height(size * 1.9f);

    public static CardFrame Card(CardRarity rarity = CardRarity.common, bool header = false, bool bar = true) =>
        new(header, bar) { Rarity = rarity };

    public static AvatarFrame Avatar(float size = 160) => new(size);
}
