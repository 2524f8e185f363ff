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
                public static Sequence Delay(object owner, float seconds, System.Action action) =>
                    Sequence(owner).AppendInterval(seconds).OnComplete(action);
                public Tween SetDelay(float seconds) => this;
            }
            public sealed class Sequence : Tween
            {
                public Sequence Append(Tween tween) => this;
                public Sequence AppendInterval(float seconds) => this;
                public Sequence AppendCallback(System.Action action) => this;
                public Sequence OnComplete(System.Action action) => this;
            }
        }
        namespace Veltrana.Engine.Widgets
        {
            public class Widget { }
            public class Label : Widget { public float FontSize { get; set; } }
            public abstract class View : Widget { protected abstract Widget BuildView(); }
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

    static string[] Found(string path, string source, Microsoft.CodeAnalysis.Diagnostics.DiagnosticAnalyzer check) =>
        [
            .. Planted
                .Diagnostics([("Kit.cs", Kit), (path, source)], check)
                .Where(d => d.Location.SourceTree?.FilePath == path)
                .OrderBy(d => d.Location.SourceSpan.Start)
                .Select(d => $"{d.Id} {d.Location.SourceTree!.GetText().ToString(d.Location.SourceSpan)}"),
        ];

    const string Usings = """
        using Veltrana.Engine;
        using Veltrana.Engine.Widgets;
        using Veltrana.Game.Menu;

        """;

    [Fact]
    public void A_view_and_its_windows_are_built_in_its_own_view_file()
    {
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

        Assert.Equal(
            ["VEL0001 BuildView", """VEL0002 Kit.Window("rate", Kit.Body())""", """VEL0002 Kit.Window("offer")"""],
            Found("RateUs.cs", Screen, new Views())
        );
        Assert.Empty(
            Found("RateUs.View.cs", Screen.Replace("public sealed class Offer", "sealed class Offer"), new Views())
        );
        Assert.Equal(["VEL0001 BuildView"], Found("Other.View.cs", Screen, new Views()).Take(1));
    }

    [Fact]
    public void A_text_takes_its_size_from_the_scale()
    {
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

    [Fact]
    public void A_wait_that_ends_a_timeline_with_a_call_is_a_delayed_call()
    {
        const string Flow =
            Usings
            + """
                sealed class Banner
                {
                    void Show() { }

                    void Flash()
                    {
                        Tween.Sequence(this).AppendCallback(Show).AppendInterval(1).AppendCallback(Show);
                        Tween.Sequence(this).Append(new Tween()).AppendInterval(1).OnComplete(Show);
                        var steps = Tween.Sequence(this).AppendInterval(2);
                        steps.AppendCallback(Show);
                        Tween.Sequence(this).AppendInterval(1).Append(new Tween()).OnComplete(Show);
                        Tween.Sequence(this).Append(new Tween()).AppendInterval(1);
                        var held = Tween.Sequence(this).AppendInterval(2);
                        held.Append(new Tween()).AppendCallback(Show);
                        Tween.Sequence(this).Append(new Tween()).AppendInterval(1).AppendCallback(Show).Append(new Tween());
                    }
                }
                """;

        Assert.Equal(
            ["VEL0004 AppendInterval", "VEL0004 AppendInterval", "VEL0004 AppendInterval"],
            Found("Banner.cs", Flow, new Pauses())
        );
    }
}
