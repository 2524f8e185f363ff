/*
 * Draws a hole from above as a picture with a transparent surround, and tells where a point of the
 * world falls on it. The constructor fixes the frame: the axes along and across the hole, the
 * ponds to show whole, and the largest scale at which it all fits. PlaceOf and Paint both use that
 * frame, so markers placed by PlaceOf line up with the picture. Paint colours the land pixel by
 * pixel through LandAt, then draws the trees over it.
 */
using SkiaSharp;
using static Veltrana.Art.Shaping;

namespace Veltrana.Art.Courses;

/// <summary>A hole as a cut-out map that lies on its side, the tees to the left.</summary>
public sealed class Minimap
{
    public const int Width = 840,
        Height = 400;

    /// <summary>Metres of land shown on each side of a line of play, and around a pond that reaches into that land.</summary>
    const float Verge = 54,
        Margin = Verge + 3,
        Shore = 8;

    static readonly Vector3 Ink = Rgb(0x0A2229);

    readonly HolePlan plan;
    readonly CourseTheme theme;

    /// <summary>
    /// The ponds that the map shows whole, rather than cut to the sliver that lies beside the line of play. A pond that
    /// opens into the sea is part of the sea, and is cut with it.
    /// </summary>
    readonly Disc[] ponds;
    readonly Vector2 along,
        across,
        centre;
    readonly float pixelsPerMetre;

    public Minimap(HolePlan plan, CourseTheme theme)
    {
        (this.plan, this.theme) = (plan, theme);
        // The line from the third tee to the pin becomes the picture's x axis, so the two must not
        // coincide. Across is a quarter turn to the left, which is up on the map.
        along = Vector2.Normalize(plan.Pin - plan.Tees[2]);
        across = new Vector2(-along.Y, along.X);
        var land = new Landform(plan, theme);
        // One disc that comes within Verge of a route brings in the whole pond, but one disc too
        // near the sea rules it out. FromRoutes can be used here because it reads the plan alone;
        // Outside needs this list first.
        ponds =
        [
            .. plan
                .Ponds.Where(pond =>
                    pond.Any(disc => FromRoutes(disc.Centre) - disc.Radius < Verge)
                    && pond.All(disc => land.SeaDistance(disc.Centre) > disc.Radius + Shore)
                )
                .SelectMany(pond => pond),
        ];
        var points = plan.Routes.SelectMany(route => route).Select(Turn).ToList();
        var (low, high) = (
            points.Aggregate(Vector2.Min) - new Vector2(Margin),
            points.Aggregate(Vector2.Max) + new Vector2(Margin)
        );
        foreach (var disc in ponds)
        {
            var reach = new Vector2(disc.Radius + Shore + 3);
            (low, high) = (Vector2.Min(low, Turn(disc.Centre) - reach), Vector2.Max(high, Turn(disc.Centre) + reach));
        }
        centre = (low + high) / 2;
        // The tighter direction sets the scale: land of 420 by 160 metres allows 2 and 2.5 pixels
        // per metre, and gets 2.
        pixelsPerMetre = MathF.Min(Width / (high.X - low.X), Height / (high.Y - low.Y));
    }

    /// <summary>Pixels from the picture's middle, y up.</summary>
    public Vector2 PlaceOf(Vector2 point) => (Turn(point) - centre) * pixelsPerMetre;

    /// <summary>The land is made only when the picture is first drawn.</summary>
    public Texture Picture() => Texture.Paint(Width, Height, canvas => Paint(canvas, new Ground(plan, theme)));

    Vector2 Turn(Vector2 point) => new(Vector2.Dot(point, along), Vector2.Dot(point, across));

    /// <summary>
    /// Distance in metres to the edge of the land shown, negative within it. Taking the least value
    /// joins the strips along the routes and the ponds into one shape.
    /// </summary>
    float Outside(Vector2 point)
    {
        var outside = FromRoutes(point) - Verge;
        foreach (var disc in ponds)
            outside = MathF.Min(outside, Vector2.Distance(point, disc.Centre) - disc.Radius - Shore);
        return outside;
    }

    float FromRoutes(Vector2 point)
    {
        var distance = Outline.Far;
        foreach (var route in plan.Routes)
            distance = MathF.Min(distance, Outline.Beside(route, point).Distance);
        return distance;
    }

    void Paint(SKCanvas canvas, Ground ground)
    {
        var layout = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var land = SKImage.FromPixelCopy(layout, Painting.Pixels(Width, Height, (x, y) =>
            {
                // The reverse of PlaceOf, with y turned over because pixel rows run downwards. The
                // axes are perpendicular unit vectors, so summing them restores the world point.
                var turned = new Vector2(x - Width / 2, Height / 2 - y) / pixelsPerMetre + centre;
                return LandAt(ground, along * turned.X + across * turned.Y);
            }));
        canvas.DrawImage(land, 0, 0, SKSamplingOptions.Default);

        using var paint = new SKPaint { IsAntialias = true };
        // Trees nearer than 5 metres to the edge are left out, which keeps crowns from hanging
        // over the cut-out's rim.
        foreach (var tree in new Planting(ground).Trees().Where(tree => Outside(tree.Position.XZ) < -5))
        {
            var place = PlaceOf(tree.Position.XZ) * new Vector2(1, -1) + new Vector2(Width, Height) / 2;
            var radius = Math.Clamp(tree.Species.Radius, 2, 4) * tree.Scale * pixelsPerMetre;
            void Disc(float shift, float size, SKColor colour)
            {
                paint.Color = colour;
                canvas.DrawCircle(place.X + shift * radius, place.Y + shift * radius, radius * size, paint);
            }
            Disc(0.28f, 1, Ink.AsSkia.WithAlpha(70));
            Disc(0, 1, Mix(Rgb(tree.Species.Dark), Rgb(tree.Species.Light), 0.25f).AsSkia);
            Disc(-0.17f, 0.68f, Mix(Rgb(tree.Species.Dark), Rgb(tree.Species.Light), 0.75f).AsSkia);
        }
    }

    Vector4 LandAt(Ground ground, Vector2 point)
    {
        // Turns a distance into coverage with an edge one pixel wide. At 2 pixels per metre, 0.25
        // metres inside gives 1, the edge itself 0.5 and 0.25 metres outside 0.
        float Inside(float metres) => Saturate(0.5f - metres * pixelsPerMetre);
        var (theme, edges, outside) = (ground.Theme, ground.EdgesAt(point), Outside(point));
        var stripe = 1 + 0.045f * Math.Clamp(MathF.Sin(Vector2.Dot(point, along + across * 0.45f) * 0.36f) * 4, -1, 1);
        var colour = Mix(theme["rough"], theme["deeprough"], Ramp(-Verge * 0.7f, 0, outside));
        // Later layers cover earlier ones, so the order matters: water lies over sand and grass,
        // and a bunker over its own band of soil.
        colour = Mix(colour, theme["sand"] * 0.92f, Inside(edges.Water - theme.Beach));
        colour = Mix(
            colour,
            theme["semirough"],
            Inside(MathF.Min(edges.Fairway - Edges.SemiRoughWidth, edges.Green - Edges.CollarWidth))
        );
        colour = Mix(colour, theme["fairway"] * stripe, Inside(edges.Fairway));
        colour = Mix(colour, theme["fringe"] * 0.9f, Inside(edges.Green - Edges.FringeWidth));
        colour = Mix(colour, theme["green"] * 1.1f, Inside(edges.Green));
        colour = Mix(colour, theme["soil"], Inside(edges.Bunker - 0.6f) * 0.6f);
        colour = Mix(colour, theme["sand"], Inside(edges.Bunker));
        colour = Mix(colour, Mix(theme["shallows"], theme["deeps"], Ramp(2, -10, edges.Water)), Inside(edges.Water));
        // Colour turns to ink at the edge, but the alpha below lasts 4 pixels longer, and that
        // leaves an ink outline of the same width at any scale.
        colour = Mix(Ink, colour, Inside(outside));
        return new Vector4(colour, Inside(outside - 4 / pixelsPerMetre));
    }
}
