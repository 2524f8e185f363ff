/*
 * Runs the analysers Views, TextScale and Pauses over small planted sources and compares what they
 * report. The sources are compiled together with Kit, a cut-down copy of the engine and menu
 * types, so that calls in them resolve to real symbols. Most tests go through Found, which reduces
 * the diagnostics to an id and the reported source text, and an empty result is the proof that a
 * shape is allowed. Tests that look at a message call Planted directly.
 */
namespace Veltrana.Analysers.Tests;

/// <summary>Each check fires on a planted fault and stays quiet on the shape that the house writes.</summary>
public class HouseChecksTests
{
    /// <summary>The few names of the engine and the kit that the checks know.</summary>
    const string Kit = """
        namespace Veltrana.Engine
        {
            public class Tween
            {
                public static Sequence Sequence(object owner) => new();
                public static Tween Delay(object owner, float seconds, System.Action action) =>
                    Sequence(owner).AppendInterval(seconds).OnComplete(action);
                public static Tween Move() => new();
            }
            public sealed class Sequence : Tween
            {
                public Sequence Append(Tween tween) => this;
                public Sequence Join(Tween tween) => this;
                public Sequence Insert(float time, Tween tween) => this;
                public Sequence Prepend(Tween tween) => this;
                public Sequence AppendInterval(float seconds) => this;
                public Sequence PrependInterval(float seconds) => this;
                public Sequence AppendCallback(System.Action action) => this;
                public Sequence InsertCallback(float time, System.Action action) => this;
                public Sequence PrependCallback(System.Action action) => this;
            }
            public static class TweenOptions
            {
                extension<T>(T tween) where T : Tween
                {
                    public T SetDelay(float seconds) => tween;
                    public T SetLoops(int count) => tween;
                    public T OnComplete(System.Action action) => tween;
                }
            }
        }
        namespace Veltrana.Engine.Widgets
        {
            public class Widget { }
            public class Label : Widget { public float FontSize { get; set; } }
            public abstract class View : Widget { protected abstract Widget BuildView(); }
            public static class WidgetModifiers
            {
                public static T With<T>(this T widget, params System.Collections.Generic.IEnumerable<Widget?> children)
                    where T : Widget => widget;
                public static T Add<T>(this Widget parent, T child) where T : Widget => child;
                public static T Size<T>(this T widget, float size) where T : Widget => widget;
            }
            public static class Ui
            {
                public static Label Label(string text = "", float fontSize = 32) => new();
                public static Widget Box(float size) => new();
            }
        }
        namespace Veltrana.Game.Menu
        {
            using Veltrana.Engine.Widgets;
            public static class TextSize
            {
                public const float Body = 36;
                public const float Large = 40;
                public static float Nearest(float size) => size < 38 ? Body : Large;
            }
            public sealed class Window : Widget { }
            public static class Kit
            {
                public static Window Window(string title, params Widget[] children) => new();
                public static Window Confirm() => Window("sure");
                public static Label Body(string key = "", float size = TextSize.Body) => new();
                public static T FitsAt<T>(this T label, float largest) where T : Label => label;
            }
        }
        """;

    /// <summary>
    /// Reports inside Kit are left out, because Kit itself opens windows and builds timelines.
    /// Sorting by position gives a fixed order to compare, whatever order the analyser reported in.
    /// An entry is the id and the exact text under the span, such as "VEL0003 42", so a span that
    /// grows or shrinks fails a test too.
    /// </summary>
    static string[] Found(string path, string source, Microsoft.CodeAnalysis.Diagnostics.DiagnosticAnalyzer check) =>
        [
            .. Planted
                .Diagnostics([("Kit.cs", Kit), (path, source)], check)
                .Where(d => d.Location.SourceTree?.FilePath == path)
                .OrderBy(d => d.Location.SourceSpan.Start)
                .Select(d => $"{d.Id} {d.Location.SourceTree!.GetText().ToString(d.Location.SourceSpan)}"),
        ];

    /// <summary>
    /// A constant, so that the sources built on it can be constants as well. The blank last line
    /// supplies the line break before the text that is appended.
    /// </summary>
    const string Usings = """
        using Veltrana.Engine;
        using Veltrana.Engine.Widgets;
        using Veltrana.Game.Menu;

        """;

    [Fact]
    public void A_view_and_its_windows_are_built_in_its_own_view_file()
    {
        // Holds a view that builds a window, and a plain class that opens one directly and another
        // through Kit.Confirm. No report is expected for Confirm in any of the file names below,
        // though it hands back a window.
        const string Screen =
            Usings
            + """
                public sealed partial class RateUs : View
                {
                    protected override Widget BuildView() => Kit.Window("rate", Kit.Body());
                }
                public sealed class Offer
                {
                    public Widget Open() => Kit.Window("offer");
                    public Widget Ask() => Kit.Confirm();
                }
                """;

        // In an ordinary file BuildView is reported at its name, and the window inside it is
        // reported separately. Offer's window counts too, although Offer is no view.
        Assert.Equal(
            ["VEL0001 BuildView", """VEL0002 Kit.Window("rate", Kit.Body())""", """VEL0002 Kit.Window("offer")"""],
            Found("RateUs.cs", Screen, new Views())
        );
        // The same code is quiet under the view's own file name. Offer loses its public modifier
        // first, so this result says nothing of a public second type in a view file.
        Assert.Empty(
            Found("RateUs.View.cs", Screen.Replace("public sealed class Offer", "sealed class Offer"), new Views())
        );
        // The suffix alone is not enough: the file must be named after the view. Take(1) checks
        // just the first report in source order, so what follows BuildView is left open.
        Assert.Equal(["VEL0001 BuildView"], Found("Other.View.cs", Screen, new Views()).Take(1));
    }

    [Fact]
    public void A_widget_that_builds_its_children_does_so_in_its_view_file()
    {
        // Badge makes its own children, once through a chain that starts at this and once by Add.
        // Shelf has the same kind of call, but places only widgets that its caller handed in.
        const string Parts =
            Usings
            + """
                public sealed partial class Badge : Widget
                {
                    readonly Label count = Kit.Body();

                    public Badge(bool large)
                    {
                        this.Size(large ? 2 : 1).With(Kit.Body("new"), count);
                        this.Add(Ui.Box(3));
                    }
                }
                public sealed class Shelf : Widget
                {
                    public Shelf(Widget first, params Widget[] rest) => this.With(first.Size(1)).With(rest);
                }
                """;

        // The first span is the whole chain, which shows that the check follows this through Size,
        // a call that returns the widget it was given. Shelf is absent because arranging handed-in
        // children is not building them, even when one is resized on the way. The label made in
        // the field's initialiser gets no report of its own either.
        Assert.Equal(
            ["""VEL0005 this.Size(large ? 2 : 1).With(Kit.Body("new"), count)""", "VEL0005 this.Add(Ui.Box(3))"],
            Found("Badge.cs", Parts, new Views())
        );
        // Shelf is made non-public here for the same reason as Offer in the test above.
        Assert.Empty(
            Found("Badge.View.cs", Parts.Replace("public sealed class Shelf", "sealed class Shelf"), new Views())
        );
    }

    [Fact]
    public void A_text_takes_its_size_from_the_scale()
    {
        // The first five calls in Build must stay quiet. Named and Either are constants that lead
        // back to TextSize, and a choice passes when both of its branches do. Line only passes its
        // parameter on, so its callers answer for the number: Line(Either) is fine and Line(34) is
        // not. The 1300 belongs to a box and not to a text, so its size is free.
        const string Screen =
            Usings
            + """
                sealed class Card
                {
                    const float Own = 44;
                    const float Named = TextSize.Large;
                    const float Either = TextSize.Body;

                    Label Line(float size) => Kit.Body(size: size);

                    void Build(Label label, bool wide, float art)
                    {
                        Kit.Body("a", TextSize.Body);
                        Kit.Body("b", Named);
                        Kit.Body("c", wide ? Named : Either);
                        Line(Either);
                        Ui.Box(size: 1300);
                        Kit.Body("d", 42);
                        Kit.Body("e", Own);
                        Line(34);
                        label.FontSize = wide ? 55 : TextSize.Large;
                        label.FitsAt(art * 0.3f);
                        Ui.Label("<size=130%>x</size>");
                        Ui.Label($"<size=200%>{art}</size>");
                    }
                }
                """;

        // The reports point at the smallest part that is at fault. In the choice that is 55 and
        // not the whole expression, and in the interpolated string it is the size tag without the
        // text around it. Own is reported where it is used, not where its 44 is declared.
        Assert.Equal(
            [
                "VEL0003 42",
                "VEL0003 Own",
                "VEL0003 34",
                "VEL0003 55",
                "VEL0003 art * 0.3f",
                "VEL0003 \"<size=130%>x</size>\"",
                "VEL0003 <size=200%>",
            ],
            Found("Card.cs", Screen, new TextScale())
        );
    }

    /// <summary>A size is followed to where it was written, whatever holds it on the way.</summary>
    [Theory]
    [InlineData("a field", "Kit.Body(\"a\", big);", "big", "the field big")]
    [InlineData("a field set later", "Kit.Body(\"a\", later);", "later", "the field later")]
    [InlineData("a local", "var size = 42f; Kit.Body(\"a\", size);", "size", "the local size")]
    [InlineData("a local changed", "var size = TextSize.Body; size += 2; Kit.Body(\"a\", size);", "size", "worked out")]
    [InlineData("a method's result", "Kit.Body(\"a\", Largest());", "Largest()", "what Largest hands back")]
    [InlineData("a method's local", "Kit.Body(\"a\", Local());", "Local()", "the local own")]
    [InlineData("a label's size", "label.FontSize = big;", "big", "the field big")]
    [InlineData(
        "a choice",
        "Kit.Body(\"a\", wide ? Largest() : TextSize.Body);",
        "Largest()",
        "what Largest hands back"
    )]
    public void A_size_is_followed_to_where_it_was_written(string shape, string line, string at, string said)
    {
        // The shape only labels the row in the test output, and the discard counts as a use of the
        // parameter.
        _ = shape;
        // With two dollar signs, double braces mark the inserted line and single braces stay plain
        // C#. The field named later starts on the scale and leaves it in Grow, so its initialiser
        // alone would mislead. The call with scaled is present in all rows and must give no
        // report, or the Single below fails.
        var screen =
            Usings
            + $$"""
                sealed class Card
                {
                    static float big = 44;
                    float later = TextSize.Body;
                    readonly float scaled = TextSize.Large;

                    float Largest() => 48;

                    static float Local()
                    {
                        var own = 30f;
                        return own;
                    }

                    void Grow() => later = 52;

                    void Build(Label label, bool wide)
                    {
                        Kit.Body("fine", scaled);
                        {{line}}
                    }
                }
                """;

        // Found drops the message, which is needed here, so the diagnostics are filtered by hand.
        var found = Planted
            .Diagnostics([("Kit.cs", Kit), ("Card.cs", screen)], new TextScale())
            .Where(d => d.Location.SourceTree?.FilePath == "Card.cs")
            .ToList();
        // The span stays at the place of use, however far away the number was written.
        Assert.Equal(
            at,
            Assert.Single(found).Location.SourceTree!.GetText().ToString(Assert.Single(found).Location.SourceSpan)
        );
        // The message names the last holder that was reached. For Local() that is the local
        // variable own, which holds the 30, and not the method that returns it.
        Assert.Contains(said, Assert.Single(found).GetMessage());
    }

    [Fact]
    public void A_size_of_the_scale_passes_however_it_is_held()
    {
        // The counterpart of the theory above: the same kinds of holder, but filled from TextSize.
        // Pick assigns a field again, and Handed returns a local whose choice leads to a method
        // and a field. Nearest passes whatever it is given, because it returns a step of the
        // scale: for an art of 90, 90 * 0.4 is 36, which is below 38 and gives Body.
        const string Screen =
            Usings
            + """
                sealed class Card
                {
                    static readonly float body = TextSize.Body;
                    float chosen = TextSize.Large;

                    float Largest() => TextSize.Large;

                    static float Nearest(float art) => TextSize.Nearest(art);

                    float Handed(bool wide)
                    {
                        var size = wide ? Largest() : body;
                        return size;
                    }

                    void Pick(bool wide) => chosen = wide ? TextSize.Body : Largest();

                    void Build(Label label, bool wide, float art)
                    {
                        Kit.Body("a", body);
                        Kit.Body("b", chosen);
                        Kit.Body("c", Largest());
                        Kit.Body("d", Handed(wide));
                        Kit.Body("e", TextSize.Nearest(art * 0.4f));
                        label.FontSize = Nearest(art);
                    }
                }
                """;

        Assert.Empty(Found("Card.cs", Screen, new TextScale()));
    }

    [Fact]
    public void A_timeline_that_moves_around_its_calls_is_an_animation()
    {
        // These timelines lack a wait that ends in a call, or have motion that makes them
        // animations. In the first, the move comes between the wait and the call; in the second
        // there is no call. InsertCallback at 0 waits for nothing. Moved adds its motion from
        // another method, and shown is a field that takes its steps over several statements. In
        // the last one the loop matters: its second round moves after the first round's wait,
        // whereas the same chain without SetLoops is reported in the theory below.
        const string Flow =
            Usings
            + """
                sealed class Banner
                {
                    Sequence? shown;

                    void Show() { }

                    Sequence Moved(Sequence steps) => steps.Append(Tween.Move());

                    void Flash()
                    {
                        Tween.Sequence(this).AppendInterval(1).Append(Tween.Move()).OnComplete(Show);
                        Tween.Sequence(this).Append(Tween.Move()).AppendInterval(1);
                        var held = Tween.Sequence(this).AppendInterval(2);
                        held.Append(Tween.Move()).AppendCallback(Show);
                        Tween.Sequence(this).Append(Tween.Move()).AppendInterval(1).AppendCallback(Show).Append(Tween.Move());
                        Tween.Sequence(this).Append(Tween.Move()).InsertCallback(0.5f, Show);
                        Tween.Sequence(this).InsertCallback(0, Show).Append(Tween.Move());
                        Tween.Sequence(this).Append(Tween.Move()).SetDelay(1).OnComplete(Show);
                        Tween.Move().SetDelay(1).OnComplete(Show);
                        Moved(Tween.Sequence(this).AppendInterval(1)).AppendCallback(Show);
                        shown = Tween.Sequence(this).AppendInterval(1);
                        shown.Join(Tween.Move());
                        shown.OnComplete(Show);
                        shown?.AppendCallback(Show);
                        Tween.Sequence(this).AppendInterval(1).AppendSound().Append(Tween.Move());
                        Tween.Sequence(this).Append(Tween.Move()).AppendInterval(1).SetLoops(2).OnComplete(Show);
                    }
                }

                static class Sounds
                {
                    extension(Sequence steps)
                    {
                        public Sequence AppendSound() => steps.AppendCallback(() => { });
                    }
                }
                """;

        Assert.Empty(Found("Banner.cs", Flow, new Pauses()));
    }

    /// <summary>Each way of writing a wait and then a call, with nothing moving after the wait.</summary>
    [Theory]
    [InlineData(
        "chained",
        "Tween.Sequence(this).Append(Tween.Move()).AppendInterval(1).OnComplete(Show);",
        "OnComplete"
    )]
    [InlineData(
        "a call before",
        "Tween.Sequence(this).AppendCallback(Show).AppendInterval(1).AppendCallback(Show);",
        "AppendCallback"
    )]
    [InlineData(
        "in a local",
        "var steps = Tween.Sequence(this).AppendInterval(2); steps.AppendCallback(Show);",
        "AppendCallback"
    )]
    [InlineData(
        "two statements",
        "var steps = Tween.Sequence(this); steps.AppendInterval(2); steps.AppendCallback(Show);",
        "AppendCallback"
    )]
    [InlineData("at a time", "Tween.Sequence(this).InsertCallback(1.5f, Show);", "InsertCallback")]
    [InlineData("put first", "Tween.Sequence(this).AppendCallback(Show).PrependInterval(1);", "AppendCallback")]
    [InlineData(
        "a field",
        "held = Tween.Sequence(this); held.AppendInterval(1); held.AppendCallback(Show);",
        "AppendCallback"
    )]
    [InlineData("a field kept", "held.AppendInterval(1).OnComplete(Show);", "OnComplete")]
    [InlineData("another method's interval", "Held().AppendCallback(Show);", "AppendCallback")]
    [InlineData(
        "an interval added by another method",
        "var steps = Tween.Sequence(this); Pause(steps); steps.OnComplete(Show);",
        "OnComplete"
    )]
    [InlineData("a call added by another method", "Finish(Tween.Sequence(this).AppendInterval(1));", "Finish")]
    [InlineData("a delay", "Tween.Sequence(this).SetDelay(2).OnComplete(Show);", "OnComplete")]
    [InlineData(
        "a delay, looped",
        "Tween.Sequence(this).AppendCallback(Show).SetLoops(3).SetDelay(2);",
        "AppendCallback"
    )]
    [InlineData("a call added by an extension", "Tween.Sequence(this).AppendInterval(1).AppendSound();", "AppendSound")]
    [InlineData(
        "in a lambda",
        "System.Action later = () => Tween.Sequence(this).AppendInterval(1).AppendCallback(Show);",
        "AppendCallback"
    )]
    public void A_wait_that_ends_a_timeline_with_a_call_is_a_delayed_call(string shape, string flash, string reported)
    {
        // Used only to label the row, as in the size theory.
        _ = shape;
        // The helpers hide one half of the pattern each: Held and Pause contain the wait, Finish
        // and AppendSound the call. They sit in another part of the partial class than Flash, or
        // in an extension, so the check has to look beyond the declaration it is reading. The
        // field held passes null! because a field initialiser cannot use this.
        var flow =
            Usings
            + $$"""
                sealed partial class Banner
                {
                    Sequence held = Tween.Sequence(null!);

                    void Show() { }

                    Sequence Held() => Tween.Sequence(this).AppendInterval(1);

                    static void Pause(Sequence steps) => steps.AppendInterval(1);

                    void Finish(Sequence steps) => steps.AppendCallback(Show);
                }

                static class Sounds
                {
                    extension(Sequence steps)
                    {
                        public Sequence AppendSound() => steps.AppendCallback(() => { });
                    }
                }

                partial class Banner
                {

                    void Flash()
                    {
                        {{flash}}
                    }
                }
                """;

        // The report sits on the name of the call in Flash that brings in the callback, so for
        // Finish it is Finish and not the AppendCallback inside it. Time counts rather than the
        // order of writing: PrependInterval(1) comes last in its row, yet it delays the call
        // before it by a second, and InsertCallback(1.5f, Show) is a wait by itself. Looping does
        // not excuse a timeline in which nothing moves in any round.
        Assert.Equal(["VEL0004 " + reported], Found("Banner.cs", flow, new Pauses()));
    }

    [Fact]
    public void A_delayed_call_says_which_wait_it_follows_and_how_far_the_check_reads()
    {
        // The wait is inside Held and the call is in Flash, so the message has to lead the reader
        // from one to the other.
        const string Flow =
            Usings
            + """
                sealed class Banner
                {
                    void Show() { }

                    Sequence Held() => Tween.Sequence(this).AppendInterval(1);

                    void Flash() => Held().AppendCallback(Show);
                }
                """;

        // Nothing is filtered by file here, so Single also requires that Kit gives no report. Its
        // Tween.Delay is itself an interval followed by OnComplete, the very shape that the check
        // looks for elsewhere.
        var said = Assert
            .Single(Planted.Diagnostics([("Kit.cs", Kit), ("Banner.cs", Flow)], new Pauses()))
            .GetMessage(System.Globalization.CultureInfo.InvariantCulture);
        // The method that was called comes first, and the step inside it that waits follows in
        // brackets.
        Assert.StartsWith("AppendCallback comes after a wait, Held (its AppendInterval), with nothing moving", said);
        // The message must also admit the check's limit, as motion added by code that it cannot
        // read would go unseen.
        Assert.Contains("stops where it is handed to code that it cannot read", said);
    }
}
