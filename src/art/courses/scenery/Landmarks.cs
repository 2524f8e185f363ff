/*
 * Models a course's landmark out of simple solids in one mesh, with the ground at height 0 and the
 * front towards -z. Model picks a builder by the theme's landmark name, and the builder adds its
 * parts to the MeshBuilder it is handed. Most parts are prisms: a foot, a number of sides, the
 * depth as a share of the width, a colour, then a profile of half-width and height pairs from
 * bottom to top. A half-width of 0 closes the shape. Profiles that start below 0 sink a footing
 * into the ground, so a slope leaves no gap under the building.
 */
using static Veltrana.Art.Shaping;

namespace Veltrana.Art.Courses;

/// <summary>The building or rock that a course is known by. Its door looks towards -z, where the tees are.</summary>
static class Landmarks
{
    static readonly Vector3 Plaster = Rgb(0xFAF2E0),
        Timber = Rgb(0x84542F),
        Glass = Rgb(0x4C84B4),
        Stone = Rgb(0xA8A49C),
        Red = Rgb(0xDC4034);

    /// <summary>
    /// Starts a new mesh on each call, so the caller may change the result. A name without a case
    /// throws, which makes a mistyped theme fail at once rather than lack its landmark.
    /// </summary>
    public static MeshBuilder Model(CourseTheme theme)
    {
        var mesh = new MeshBuilder();
        switch (theme.Landmark)
        {
            case "lodge":
                Lodge(mesh);
                break;
            case "windmill":
                Windmill(mesh);
                break;
            case "huts":
                Huts(mesh);
                break;
            case "pagoda":
                Pagoda(mesh);
                break;
            case "lighthouse":
                Lighthouse(mesh);
                break;
            case "butte":
                Butte(mesh, theme["rock"]);
                break;
            default:
                throw new FormatException($"No landmark is called {theme.Landmark}.");
        }
        return mesh;
    }

    /// <summary>
    /// Depths are shares of the width, so the parts have to be matched by hand. The walls are 9
    /// wide and 9 * 0.5 = 4.5 deep, hence the windows at z = -4.5. The posts at -5.5 stand on a
    /// base 6.36 deep and under eaves 5.94 deep, from 0.7 up to 4.6.
    /// </summary>
    static void Lodge(MeshBuilder mesh)
    {
        var tiles = Rgb(0xC4503C);
        mesh.Prism(Vector3.Zero, 4, 0.6f, Stone, (10.6f, -3), (10.6f, 0.7f), (0, 0.7f));
        mesh.Prism(Vector3.Zero, 4, 0.5f, Plaster, (9, 0.7f), (9, 4.8f));
        mesh.Prism(Vector3.Zero, 4, 0.56f, tiles, (0, 4.6f), (10.6f, 4.6f), (5, 7.6f), (0, 8.2f));
        mesh.Prism(Vector3.Zero, 4, 1, Plaster, (1.6f, 7), (1.6f, 10.4f));
        mesh.Prism(Vector3.Zero, 4, 1, tiles, (0, 10.3f), (2.3f, 10.3f), (0, 13));
        Window(mesh, new(0, 8.6f, -1.6f), 0.55f, 1.2f, Glass);
        Window(mesh, new(0, 0.7f, -4.5f), 0.9f, 3, Timber);
        foreach (var x in (float[])[-6.8f, -3.6f, 3.6f, 6.8f])
            Window(mesh, new(x, 1.8f, -4.5f), 0.9f, 1.9f, Glass);
        foreach (var x in (float[])[-9.6f, -5.2f, -1.9f, 1.9f, 5.2f, 9.6f])
            mesh.Prism(new(x, 0, -5.5f), 4, 1, Plaster, (0.18f, 0.7f), (0.18f, 4.6f));
    }

    static void Windmill(MeshBuilder mesh)
    {
        mesh.Prism(Vector3.Zero, 8, 1, Stone, (4.6f, -3), (4.3f, 2.6f));
        mesh.Prism(Vector3.Zero, 8, 1, Timber, (0, 2.6f), (5.4f, 2.6f), (5.4f, 3), (0, 3));
        mesh.Prism(Vector3.Zero, 8, 1, Plaster, (4, 3), (2.7f, 13));
        mesh.Prism(Vector3.Zero, 8, 1, Red * 0.8f, (0, 13), (3.3f, 13), (2.5f, 15), (0, 16.8f));
        Window(mesh, new(0, 3, -4), 0.7f, 2.2f, Timber);
        // The tower narrows from 4 at height 3 to 2.7 at height 13, so its wall is 3.35 out at
        // this sill. A change to the taper must move the window too.
        Window(mesh, new(0, 8, -3.35f), 0.45f, 1.2f, Glass);
        var hub = new Vector3(0, 13.4f, -4.2f);
        mesh.Ball(hub, new(0.6f, 0.6f, 1.3f), Timber, 6);
        for (var sail = 0; sail < 4; sail++)
        {
            // The four sails stand at 35, 125, 215 and 305 degrees about the hub. At turns a point
            // of the upright sail into place.
            var turn = Quaternion.AngleAxis(35 + sail * 90, Vector3.UnitZ);
            Vector3 At(float x, float y, float z = 0) => hub + turn * new Vector3(x, y, z);
            mesh.Face(
                Timber,
                At(-0.16f, 0, -0.1f),
                At(-0.16f, 9.6f, -0.1f),
                At(0.16f, 9.6f, -0.1f),
                At(0.16f, 0, -0.1f)
            );
            // Five slats, from 1.8 to 8, each 1.4 long with a gap of 0.15. The last ends at 9.4,
            // just inside the spar's 9.6.
            for (var slat = 1.8f; slat < 9; slat += 1.55f)
                mesh.Face(Plaster, At(0, slat), At(0, slat + 1.4f), At(2.1f, slat + 1.4f), At(2.1f, slat));
        }
    }

    static void Huts(MeshBuilder mesh)
    {
        // Widths and roofs grow with size, but the floor's height and the door do not. In the
        // smallest hut, size 0.9, the door ends at 2.6 and the eaves hang at 2.61, so a smaller
        // one would need a lower door.
        foreach (
            var (foot, size, paint) in ((Vector3, float, int)[])
                [(new(0, 0, 2), 1.25f, 0x48C8C8), (new(-8, 0, -2), 0.9f, 0xFF9C70), (new(8, 0, -1), 0.95f, 0xFFDC78)]
        )
        {
            mesh.Prism(foot, 8, 1, Timber, (3 * size, -3), (3 * size, 0.6f), (0, 0.6f));
            mesh.Prism(foot, 8, 1, Rgb(paint), (2.4f * size, 0.6f), (2.4f * size, 3.4f * size));
            mesh.Prism(
                foot,
                10,
                1,
                Rgb(0xD8AC60),
                (0, 3 * size),
                (3.7f * size, 2.9f * size),
                (1.9f * size, 4.6f * size),
                (2.1f * size, 4.6f * size),
                (0, 6.8f * size)
            );
            Window(mesh, foot + new Vector3(0, 0.6f, -2.4f * size), 0.55f, 2, Timber * 0.6f);
        }
    }

    static void Pagoda(MeshBuilder mesh)
    {
        const float Storey = 3.9f;
        mesh.Prism(Vector3.Zero, 4, 1, Stone, (6, -3), (5.8f, 1), (0, 1));
        for (var floor = 0; floor < 4; floor++)
        {
            // Storeys shrink by 0.55 a floor. A roof ends 0.6 in from its own wall and 0.4 above
            // the next floor, so the storey above covers its open top; the fourth roof closes to a
            // point instead.
            var (foot, half) = (Vector3.UnitY * (1 + floor * Storey), 3.8f - floor * 0.55f);
            mesh.Prism(foot, 4, 1, Red, (half, 0), (half, Storey));
            mesh.Prism(
                foot,
                4,
                1,
                Rgb(0x48607C),
                (half, 2.6f),
                (half + 2.4f, 2.9f),
                (half + 1, 3.3f),
                (floor == 3 ? 0 : half - 0.6f, floor == 3 ? 5.4f : 4.3f)
            );
            foreach (var x in (float[])[-0.6f, 0, 0.6f])
                Window(mesh, foot + new Vector3(x * half, 0.7f, -half), half * 0.18f, 1.4f, Rgb(0xFFE8B0));
        }
        // The top roof peaks at 12.7 + 5.4 = 18.1, so the spire starts half a metre inside it.
        mesh.Prism(Vector3.UnitY * 17.6f, 6, 1, Rgb(0xFFC840), (0.5f, 0), (0.2f, 1), (0.45f, 1.5f), (0, 4.4f));
    }

    static void Lighthouse(MeshBuilder mesh)
    {
        mesh.Prism(Vector3.Zero, 12, 1, Stone, (4.4f, -5), (4, 1), (0, 1));
        // A band's upper half-width, 2.88 less the taper, is the lower one of the next, so the
        // colours meet without a step. Five bands of 3.6 from height 1 end at 19, where the
        // gallery sits.
        for (var band = 0; band < 5; band++)
            mesh.Prism(
                Vector3.UnitY * (1 + band * 3.6f),
                12,
                1,
                band % 2 == 0 ? Plaster : Red,
                (3.1f - band * 0.22f, 0),
                (2.88f - band * 0.22f, 3.6f)
            );
        var gallery = Vector3.UnitY * 19;
        mesh.Prism(gallery, 12, 1, Rgb(0x3C4858), (2, -0.6f), (3, 0), (3, 0.7f), (0, 0.7f));
        mesh.Prism(gallery, 8, 1, Rgb(0xFFEC9C), (1.5f, 0.7f), (1.5f, 2.9f));
        mesh.Prism(gallery, 12, 1, Red, (0, 2.9f), (2.1f, 2.9f), (1.2f, 4), (0, 4.9f));
        Window(mesh, new(0, 1, -3.1f), 0.55f, 2.2f, Timber);
        Window(mesh, new(0, 9.4f, -2.6f), 0.35f, 1.1f, Glass);
    }

    static void Butte(MeshBuilder mesh, Vector3 rock)
    {
        (float, float)[] strata =
        [
            (1.7f, -0.5f),
            (1.05f, 0.5f),
            (0.95f, 1.1f),
            (1.02f, 1.3f),
            (0.86f, 2.1f),
            (0.94f, 2.3f),
            (0.8f, 2.7f),
        ];
        Rocks.Stack(mesh, Vector3.Zero, 9, rock, 3, 10, strata);
        // The smaller stack repeats the strata and adds three more on top, so its ledges follow
        // the same pattern.
        Rocks.Stack(mesh, new(12, 0, -2), 4, rock, 5, 7, [.. strata, (0.5f, 3.6f), (0.75f, 3.9f), (0.5f, 4.3f)]);
    }

    /// <summary>
    /// Dividing by halfWidth cancels the prism's own scaling, so depth stays the same for any
    /// width. The pane stands 0.22 out from the sill's plane and the frame about 0.1, which keeps
    /// the pane in front of the frame that lies behind it. Doors use this as well, with a timber
    /// colour.
    /// </summary>
    static void Window(MeshBuilder mesh, Vector3 sill, float halfWidth, float height, Vector3 colour)
    {
        mesh.Prism(
            sill,
            4,
            0.08f / halfWidth,
            Plaster * 0.85f,
            (halfWidth + 0.14f, -0.14f),
            (halfWidth + 0.14f, height + 0.14f)
        );
        mesh.Prism(sill, 4, 0.22f / halfWidth, colour, (halfWidth, 0), (halfWidth, height));
    }
}
