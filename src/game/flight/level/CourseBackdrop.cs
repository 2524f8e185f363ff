using Veltrana.Art.Courses;

namespace Veltrana.Game.Flight;

/// <summary>
/// Photographs of each course's best-looking hole, for the menus. Each is taken once and kept in memory while there is
/// room for it, and in the data folder too, so that a later start, or a screen built again after memory gave it up,
/// only reads it.
/// </summary>
public static class CourseBackdrop
{
    const int FormatVersion = 1;

    /// <summary>The hole stands on this layer for the moment of the photograph, whatever else is loaded.</summary>
    const int StudioLayer = 29;
    const int StageWidth = 810,
        StageHeight = 1440;

    /// <summary>
    /// Pixels of the photographs kept in memory: those of the courses and tours that a player has left behind are given
    /// back, least recently asked for first, so that a long climb through the tours does not pile them up.
    /// </summary>
    const long PixelBudget = 8_000_000;

    /// <summary>A photograph asked for again while it is being taken is the same one.</summary>
    static readonly Dictionary<
        (int Course, int Width, int Height, bool FromTee, int Tee, int? Hole),
        (Task<Texture> Picture, long AskedAt)
    > Taken = [];

    static long asked;

    /// <summary>The green from the air, with the horizon behind it. Plain white where nothing is drawn.</summary>
    public static Task<Texture> Picture(int course, int width, int height, int tee = 1, int? holeNumber = null) =>
        Photograph(course, width, height, fromTee: false, tee, holeNumber);

    /// <summary>
    /// Puts the view from a tee behind everything that the camera draws, at the cost of one picture. The scenery is
    /// built at once, and photographed in a frame once <paramref name="shootWhen"/> is done.
    /// </summary>
    public static async Task ShowBehind(Camera camera, int course, Func<Task>? shootWhen = null)
    {
        var lighting = camera.Lighting = Scenery.LightingOf(ThemeOf(course).Lights[0]);
        lighting.Sky = new Material("backdrop")
        {
            Texture = await Photograph(course, StageWidth, StageHeight, fromTee: true, shootWhen: shootWhen),
        };
    }

    /// <summary>An unseen floor that catches a golfer's shadow in front of the backdrop.</summary>
    public static Node Floor()
    {
        const float Half = 4;
        var mesh = new Mesh
        {
            Vertices = [new(-Half, 0, -Half), new(-Half, 0, Half), new(Half, 0, Half), new(Half, 0, -Half)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        return new MeshRenderer(mesh, Material.Transparent(Color.Clear))
        {
            ReceivesDecals = true,
            CastsShadow = false,
        }.Node;
    }

    /// <summary>What, besides the hole and the camera, decides a photograph's pixels.</summary>
    static string Studio => field ??= $"course photograph {FormatVersion}|{Photographs.Studio}";

    static CourseTheme ThemeOf(int course) => CourseTheme.Parse(Resources.ReadText(CourseFiles.Theme(course)));

    static async Task<Texture> Photograph(
        int course,
        int width,
        int height,
        bool fromTee,
        int tee = 1,
        int? holeNumber = null,
        Func<Task>? shootWhen = null
    )
    {
        if (Screen.IsHeadless)
            return Texture.White;
        var key = (course, width, height, fromTee, tee, holeNumber);
        if (Taken.TryGetValue(key, out var kept))
        {
            Taken[key] = (kept.Picture, ++asked);
            return await kept.Picture;
        }
        var taking = Take(course, width, height, fromTee, tee, holeNumber, shootWhen);
        Taken[key] = (taking, ++asked);
        try
        {
            var picture = await taking;
            MakeRoom();
            return picture;
        }
        catch
        {
            // A failed photograph is taken again when it is next asked for.
            if (Taken.GetValueOrDefault(key).Picture == taking)
                Taken.Remove(key);
            throw;
        }
    }

    /// <summary>Forgets the photographs asked for longest ago until the rest fit. Whoever shows one keeps it.</summary>
    static void MakeRoom()
    {
        var taken = Taken
            .Where(entry => entry.Value.Picture.IsCompletedSuccessfully)
            .OrderBy(entry => entry.Value.AskedAt);
        var pixels = taken.Sum(entry => (long)entry.Key.Width * entry.Key.Height);
        foreach (var (key, _) in taken.ToList())
        {
            if (pixels <= PixelBudget)
                break;
            Taken.Remove(key);
            pixels -= (long)key.Width * key.Height;
        }
    }

    static async Task<Texture> Take(
        int course,
        int width,
        int height,
        bool fromTee,
        int tee,
        int? holeNumber,
        Func<Task>? shootWhen
    )
    {
        var themeText = Resources.ReadText(CourseFiles.Theme(course));
        var theme = CourseTheme.Parse(themeText);
        var plan = Resources.ReadText(CourseFiles.Hole(course, holeNumber ?? theme.Postcard));
        var settings = $"{Quality.TextureLimit} {Quality.DetailDistance}";
        // The views from a tee, which a start waits for, are kept as their pixels. The views of a green, which the
        // menus show wide, are kept as PNG files, a fraction of the size, since the folder's budget is shared with
        // the interface's pictures: else each visit to the trophy road or a matchmaking after the menu was built
        // again would build a hole, tens of megabytes of garbage and the driver's buffers, for every picture.
        var description = fromTee ? $"{Studio}|{width}x{height}|{tee}|{settings}|{themeText}|{plan}" : null;
        var postcard = fromTee ? null : $"{Studio}|green|{width}x{height}|{tee}|{settings}|{themeText}|{plan}";
        if (
            description is not null
            && await MainThread.Run(() => RasterStore.Find(description, width * height * 4)) is { } kept
        )
            return new Texture(width, height, kept) { IsPremultiplied = true };
        // Looked for in the same hop to a worker that builds the hole, so that a photograph is taken in the same frame.
        var storedOrHole = await MainThread.Run(() =>
            (postcard is null ? null : FindPostcard(postcard, width, height))
            ?? (object)new Hole(HolePlan.Parse(plan), theme)
        );
        if (storedOrHole is not Hole hole)
            return (Texture)storedOrHole;
        var scenery = await MainThread.Run(() => new Scenery(hole, tee));
        if (shootWhen is not null)
            await shootWhen();
        var studio = scenery.Assemble();
        var flag = studio.AddChild(new Flag());
        flag.Node.Position = hole.Ground.PointAt(hole.Plan.Pin);
        flag.DrawAsFrom(90);
        flag.SetFlagToGlobalWindAndSpeed(90, 4);
        studio.SetLayerRecursively(StudioLayer);
        var camera = studio.AddChild(
            new Camera
            {
                Enabled = false,
                CullingMask = 1 << StudioLayer,
                Lighting = Scenery.LightingOf(theme.Lights[tee - 1]),
            }
        );
        Aim(camera, hole, fromTee, isWide: width > height);
        foreach (
            var water in studio
                .GetAllInChildren<MeshRenderer>()
                .Where(renderer => renderer.Material.Queue == RenderQueue.Water)
        )
        {
            water.Reflection = new PlanarReflection { TextureSize = 512, Layers = camera.CullingMask };
            water.Material.SetKeyword("WATER_REFLECTIVE");
        }

        Scenes.Kept.Add(studio);
        var picture = camera.Photograph(width, height);
        studio.DestroyNow();
        if (description is not null)
            RasterStore.Keep(description, picture.Pixels);
        if (postcard is not null)
            KeepPostcard(postcard, picture).Forget();
        return picture;
    }

    static Texture? FindPostcard(string postcard, int width, int height) =>
        RasterStore.FindEncoded(postcard) is { } file
        && Texture.Decode(file) is { } picture
        && picture.Width == width
        && picture.Height == height
            ? picture
            : null;

    /// <summary>Encoded on a worker, and kept from the frame, where the data folder's budget is counted.</summary>
    static async Task KeepPostcard(string postcard, Texture picture)
    {
        var (pixels, width, height) = (picture.Pixels, picture.Width, picture.Height);
        var file = await MainThread.Run(() =>
            IsOpaque(pixels) ? new Texture(width, height, pixels) { IsPremultiplied = true }.EncodePng() : null
        );
        if (file is not null)
            RasterStore.KeepEncoded(postcard, file);
    }

    /// <summary>A PNG holds colours apart from their alpha: only a picture without transparency comes back as it was.</summary>
    static bool IsOpaque(byte[] pixels)
    {
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            if (pixels[alpha] != byte.MaxValue)
                return false;
        return true;
    }

    static void Aim(Camera camera, Hole hole, bool fromTee, bool isWide)
    {
        var (tee, cup) = (hole.Ground.PointAt(hole.Plan.Tees[0]), hole.Ground.PointAt(hole.Plan.Pin));
        var ahead = (cup - tee).Flat.Normalized;
        var (eye, pitch, fieldOfView) = fromTee
            ? (tee - ahead * 4.2f + Vector3.Up * 2.1f, 12f, 58f)
            : (cup - ahead * 92 + Vector3.Up * 24, isWide ? 5 : 9, isWide ? 40 : 56);
        camera.FieldOfView = fieldOfView;
        camera.Node.SetPose(eye, Quaternion.LookRotation(ahead) * Quaternion.Euler(pitch, 0, 0));
    }
}
