/*
 * Gathers one model as solid triangles and leaf cards, then turns it into what is drawn. Lit bakes
 * the daylight into vertex colours and adds four vertices for each card, while Shadow flattens the
 * same points along the sun's direction into a picture. Both only read the parts, so the model
 * should be complete before either is called.
 */
using SkiaSharp;

namespace Veltrana.Art.Courses;

/// <summary>The model of something that stands on the course. It is never turned, so its light and shadow are made once.</summary>
sealed class Prop
{
    static readonly Vector2[] CardCorners = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];
    /// <summary>
    /// The middle of the foliage picture's top-left quarter, which CourseTextures fills with one
    /// plain tone, so solid parts show no leaves.
    /// </summary>
    static readonly Vector2 SolidTexel = new(0.25f);

    public MeshBuilder Solid { get; init; } = new();
    public List<LeafCard> Cards { get; } = [];

    /// <summary>Triangles for the foliage shader, where a normal holds a card corner's offset and its roundness.</summary>
    public MeshBuilder Lit(Daylight light)
    {
        var mesh = new MeshBuilder(
            Solid.Points.Count + Cards.Count * CardCorners.Length,
            Solid.Indices.Count + Cards.Count * 6
        );
        for (var i = 0; i < Solid.Points.Count; i++)
            mesh.Vertex(Solid.Points[i], Vector3.Zero, light.Lit(Solid.Colours[i].Rgb, Solid.Normals[i]), SolidTexel);
        // Solid points were added first, from 0, so their indices hold as they are.
        mesh.Indices.AddRange(Solid.Indices);
        foreach (var card in Cards)
        {
            var first = mesh.Points.Count;
            // Pictures sit two by two: picture 3 gives (1, 1) / 2 + 0.25 = (0.75, 0.75), the
            // middle of its quarter.
            var quarter = new Vector2((int)card.Picture % 2, (int)card.Picture / 2) / 2 + new Vector2(0.25f);
            foreach (var corner in CardCorners)
            {
                var offset = Vector2.Transform(corner * card.Radius, Matrix3x2.CreateRotation(card.Roll));
                var colour = light.Lit(corner.Y > 0 ? card.Top : card.Bottom, card.Normal);
                mesh.Vertex(
                    card.Centre,
                    new Vector3(offset, card.Picture == Foliage.Bough ? card.Radius : 0),
                    colour,
                    quarter + corner * new Vector2(0.245f, -0.245f)
                );
            }
            mesh.Quad(first, first + 1, first + 2, first + 3);
        }
        return mesh;
    }

    /// <summary>Its shadow on level ground in pixels of the given size, and where the picture's corner lies from its foot.</summary>
    public (SKImage Picture, Vector2 Corner) Shadow(Daylight light, float pixelsPerMetre)
    {
        // Slides a point down the sun's ray to the ground; parts below ground stay put. The sun
        // must be above the horizon.
        Vector2 Fall(Vector3 point) =>
            (point - light.ToSun * (MathF.Max(point.Y, 0) / light.ToSun.Y)).XZ * pixelsPerMetre;
        List<Vector2> points = [.. Solid.Points.Select(Fall), .. Cards.Select(card => Fall(card.Centre))];
        // The bounds count card centres, not their discs, so two metres of margin make room for
        // these.
        var margin = new Vector2(2 + 2 * pixelsPerMetre);
        var corner = points.Aggregate(Vector2.Min) - margin;
        var size = points.Aggregate(Vector2.Max) + margin - corner;

        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Alpha8));
        using var paint = new SKPaint { IsAntialias = true };
        surface.Canvas.Translate(-corner.X, -corner.Y);
        if (Solid.Indices.Count > 0)
            surface.Canvas.DrawVertices(
                SKVertexMode.Triangles,
                [.. Solid.Indices.Select(i => new SKPoint(points[i].X, points[i].Y))],
                null,
                paint
            );
        foreach (var card in Cards)
            surface.Canvas.DrawCircle(
                Fall(card.Centre).X,
                Fall(card.Centre).Y,
                card.Radius * 0.66f * pixelsPerMetre,
                paint
            );
        // The caller owns the image and must dispose of it.
        return (surface.Snapshot(), corner);
    }
}
