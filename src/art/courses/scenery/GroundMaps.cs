/*
 * Bakes the ground into two textures that share one placement, so the same coordinates look up
 * both. EdgeMap copies the packed edge values, one texel to a grid cell; LightMap has three texels
 * to a cell each way. LightMap has SurfaceGrid work out the light at the grid's corners and darken
 * it under plants, blends between those corners, then takes sunlight away where Shadows has
 * stamped a caster. Surface holds the lighting rule itself and can also be called for land outside
 * the grid.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using static Veltrana.Art.Shaping;

namespace Veltrana.Art.Courses;

/// <summary>Bakes the two pictures that the ground shader reads: where each kind of ground ends, and how it is lit.</summary>
sealed class GroundMaps(Ground ground, Daylight light)
{
    const int TexelsPerMetre = 3;

    /// <summary>Slopes are lit as if they were steeper, or they would not show from above. Greens most of all.</summary>
    const float Relief = 2,
        GreenRelief = 5;

    int Width => ground.Columns * TexelsPerMetre;
    int Height => ground.Rows * TexelsPerMetre;

    /// <summary>The offset and scale that turn a world x and z into the maps' coordinates.</summary>
    public Vector4 Placement =>
        new(ground.Origin.X - 0.5f, ground.Origin.Y - 0.5f, 1f / ground.Columns, 1f / ground.Rows);

    /// <summary>
    /// Rows are filled in parallel without locks, because a texel's place follows from its row and
    /// column alone and no two rows write the same slot.
    /// </summary>
    public Texture EdgeMap()
    {
        var texels = new Half[ground.Columns * ground.Rows * 4];
        Parallel.For(0, ground.Rows, row =>
        {
            for (var column = 0; column < ground.Columns; column++)
            for (var channel = 0; channel < 4; channel++)
                texels[(row * ground.Columns + column) * 4 + channel] = (Half)
                    ground.EdgesAt(column, row).Packed[channel];
        });
        return new Texture(
            ground.Columns,
            ground.Rows,
            MemoryMarshal.AsBytes(texels.AsSpan()).ToArray(),
            TextureFormat.RgbaHalf
        );
    }

    /// <summary>Sunlight, open sky, wildness of the rough and bare rock at a point: the light map's four channels.</summary>
    public Vector4 Surface(Vector2 point, Vector3 normal, float clearing, float relief = Relief)
    {
        var steepened = Vector3.Normalize(normal * new Vector3(relief, 1, relief));
        // Level ground gives facing 0 and so 0.8, whatever the sun's height. A slope towards the
        // sun gains 0.9 of facing, while one turned away loses ever more slowly: -0.5 / 1.65 takes
        // off 0.3 and leaves about 0.5.
        var facing = Vector3.Dot(steepened, light.ToSun) - light.ToSun.Y;
        var sun = Saturate(0.8f + (facing > 0 ? facing * 0.9f : facing / (1 - facing * 1.3f)));
        var wildness = Ramp(2, 34, clearing) * 0.7f + Noise.Layered(point / 22, 2) * 0.4f + 0.05f;
        return new Vector4(sun, 1, Saturate(wildness), Ramp(0.86f, 0.72f, normal.Y));
    }

    public Texture LightMap(IEnumerable<(Prop Prop, Vector3 Foot, float Scale)> casters, IEnumerable<Plant> plants)
    {
        // The casters are read on another thread while this one fills the grid; Result below waits
        // for the finished shadows.
        var shadows = Task.Run(() => Shadows(casters));
        var surface = SurfaceGrid(plants);
        var shade = shadows.Result;
        int width = Width,
            columns = ground.Columns;
        return new Texture(width, Height, Painting.Pixels(width, Height, (x, y) =>
            {
                // Undoes the half-cell shift of Placement: texel 1 gives 1.5 / 3 - 0.5 = 0, the
                // first corner, and texel 0 is clamped up to it. The far clamp stops just short of
                // the edge, since the blend also reads the next column and row.
                var place = Vector2.ClampNative(
                    new Vector2(x + 0.5f, y + 0.5f) / TexelsPerMetre - new Vector2(0.5f),
                    Vector2.Zero,
                    ground.Size - new Vector2(0.001f)
                );
                var at = (int)place.Y * columns + (int)place.X;
                var (u, v) = (place.X - (int)place.X, place.Y - (int)place.Y);
                var texel = Vector4.Lerp(
                    Vector4.Lerp(surface[at], surface[at + 1], u),
                    Vector4.Lerp(surface[at + columns], surface[at + columns + 1], u),
                    v
                );
                return texel * new Vector4(1 - shade[y * width + x] * (0.85f / 255), 1, 1, 1);
            })) { Mipmaps = true };
    }

    Vector4[] SurfaceGrid(IEnumerable<Plant> plants)
    {
        var grid = new Vector4[ground.Heights.Length];
        Parallel.For(0, ground.Rows, row =>
        {
            for (var column = 0; column < ground.Columns; column++)
            {
                var (point, edges) = (ground.Corner(column, row).XZ, ground.EdgesAt(column, row));
                // Edge distances are negative inside. Bunkers are lit at their true slope;
                // elsewhere relief grows from 0.6 at the beach to 2 six metres inland, and to 5 on
                // a green.
                var relief =
                    edges.Bunker < 0
                        ? 1
                        : Mix(
                            Mix(0.6f, Relief, Ramp(0, 6, edges.Water - ground.Theme.Beach)),
                            GreenRelief,
                            Ramp(0.5f, -1.5f, edges.Green)
                        );
                var surface = Surface(point, ground.NormalAt(column, row), ground.ClearingAt(point), relief);
                // The banks of tees and greens are turfed, however steep.
                surface.W *= MathF.Max(
                    Ramp(20, 10, edges.Water) * Ramp(3, 6, edges.Mown),
                    Ramp(0, 12, ground.ClearingAt(point))
                );
                grid[row * ground.Columns + column] = surface;
            }
        });
        // This must follow the loop above, which would overwrite the darkening, and takes one
        // plant at a time because neighbours lower the same cells.
        foreach (var plant in plants)
            DarkenUnder(plant, grid);
        return grid;
    }

    /// <summary>
    /// Lowers the open sky around a plant, by full strength in the inner fifth of reach and by
    /// nothing at its rim. A radius of 2 at scale 1 reaches 3.5 metres. Overlapping plants add up,
    /// but stop at 0.72.
    /// </summary>
    void DarkenUnder(Plant plant, Vector4[] grid)
    {
        var centre = plant.Position.XZ - ground.Origin;
        var reach = plant.Species.Radius * plant.Scale * 1.25f + 1;
        var strength = plant.Species.Form is PlantForm.Palm || ground.Theme.IsArid ? 0.1f : 0.24f;
        for (var row = Math.Max(0, (int)(centre.Y - reach)); row < Math.Min(ground.Rows, centre.Y + reach); row++)
        for (
            var column = Math.Max(0, (int)(centre.X - reach));
            column < Math.Min(ground.Columns, centre.X + reach);
            column++
        )
        {
            ref var sky = ref grid[row * ground.Columns + column].Y;
            sky = MathF.Max(
                0.72f,
                sky - strength * Ramp(reach, reach * 0.2f, Vector2.Distance(centre, new(column, row)))
            );
        }
    }

    byte[] Shadows(IEnumerable<(Prop Prop, Vector3 Foot, float Scale)> casters)
    {
        // The stride is given as Width so that the bytes come without padding and LightMap can
        // index them by y * width + x.
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Alpha8), Width);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Grouping lets a prop's shadow be made once, stamped for its copies and then freed.
        // Overlapping stamps build up: two of half strength give three quarters.
        foreach (var copies in casters.GroupBy(caster => caster.Prop))
        {
            var (picture, corner) = copies.Key.Shadow(light, TexelsPerMetre);
            foreach (var (_, foot, scale) in copies)
            {
                var at = (foot.XZ - ground.Origin + new Vector2(0.5f)) * TexelsPerMetre + corner * scale;
                canvas.DrawImage(
                    picture,
                    SKRect.Create(at.X, at.Y, picture.Width * scale, picture.Height * scale),
                    new SKSamplingOptions(SKFilterMode.Linear)
                );
            }
            picture.Dispose();
        }
        return bitmap.Bytes;
    }
}
