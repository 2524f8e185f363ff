namespace Veltrana.Engine.Widgets;

/// <summary>The parts that a view is made of. A null child is left out, so a child can be conditional.</summary>
public static class Ui
{
    /// <summary>Screen pixels to a world unit: a screen 1920 high is ten units, and its middle is the origin.</summary>
    public const float PixelsPerUnit = 192;

    public static Vector2 WorldToScreen(Vector3 world) => world.AsVector2() * PixelsPerUnit + Screen.Size / 2;

    public static Vector3 ScreenToWorld(Vector2 screen) => new((screen - Screen.Size / 2) / PixelsPerUnit, 0);

    public static Canvas Canvas(int sortingOrder, params IEnumerable<Widget?> children) =>
        new Canvas(sortingOrder).With(children);

    /// <summary>An empty widget that fills its parent.</summary>
    public static Widget Layer(params IEnumerable<Widget?> children) => new Widget().Fill().With(children);

    public static SafeArea SafeArea(params IEnumerable<Widget?> children) => new SafeArea().With(children);

    public static Stack Stack(params IEnumerable<Widget?> children) => new Stack().With(children);

    public static Row Row(float spacing, params IEnumerable<Widget?> children) =>
        new Row { Spacing = spacing }.With(children);

    public static Column Column(float spacing, params IEnumerable<Widget?> children) =>
        new Column { Spacing = spacing }.With(children);

    public static Grid Grid(int columns, float spacing, params IEnumerable<Widget?> children) =>
        new Grid { Columns = columns, Spacing = new(spacing) }.With(children);

    /// <summary>Takes up the free room of a row or column.</summary>
    public static Widget Spacer() => new Widget().Flex();

    public static Widget Gap(float length) => new Widget().Size(length);

    public static ScrollView Scroll(Widget content) => new(content);

    public static ScrollView ScrollHorizontal(Widget content) => new(content, horizontal: true);

    public static Pager Pager(params IEnumerable<Widget?> pages)
    {
        var pager = new Pager();
        pager.Content.With(pages);
        return pager;
    }

    public static Image Image(Sprite? sprite = null, params IEnumerable<Widget?> children) =>
        new Image { Sprite = sprite }.With(children);

    public static Image Sprite(string name) => Image(Sprites.Get(name));

    public static Image Sprite(string name, float size) => Sprite(name).Size(size);

    public static Image Solid(Color color, params IEnumerable<Widget?> children) =>
        new Image { IsSolid = true, Color = color }.With(children);

    public static Image Rounded(Color color, float radius, params IEnumerable<Widget?> children) =>
        Image(Sprites.Rounded(radius), children).Tint(color);

    /// <summary>A drawing at the widget's size that no other widget shares.</summary>
    public static Image Painted(Painter painter, float bleed = 0) => Image(Widgets.Sprite.Fitted(painter, bleed));

    public static Label Label(string text = "", float fontSize = 32, TextStyle? style = null) =>
        new()
        {
            Text = text,
            FontSize = fontSize,
            Style = style ?? TextStyle.Plain,
        };

    /// <summary>Makes its children clickable. It has no look of its own.</summary>
    public static Button Button(Action? onClick, params IEnumerable<Widget?> children)
    {
        var button = new Button().With(children);
        button.Clicked.Add(onClick);
        return button;
    }

    /// <summary>Fills its parent and stops the pointer.</summary>
    public static Widget Blocker() => Layer().Blocking();
}
