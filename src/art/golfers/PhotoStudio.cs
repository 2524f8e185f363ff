/*
 * Renders golfers into textures for pictures of items, outfits and portraits. Shoot builds a
 * temporary golfer, dresses and poses it at Spot, passes it to a callback that takes the picture,
 * and destroys it. The callbacks aim the camera through Frame, whose premultiplied pixels
 * FadeOutBelow and Backed then alter in place. Posing has to come before framing, because subjects
 * are measured from Spot or read from the posed bones. On a headless screen the result is plain
 * white.
 */
using System.Runtime.InteropServices;

namespace Veltrana.Art.Golfers;

/// <summary>Photographs golfers and their clothes, far below anything that another camera or this one could see.</summary>
public static class PhotoStudio
{
    const int ItemPixels = 384;

    /// <summary>A portrait's width and height.</summary>
    public const int PortraitPixels = 320;

    /// <summary>A portrait's bytes, four a pixel.</summary>
    public const int PortraitBytes = PortraitPixels * PortraitPixels * 4;
    const float FieldOfView = 18;

    /// <summary>
    /// Every golfer stands here unturned while posed, so a height added to this is metres above the
    /// ground under its feet.
    /// </summary>
    static readonly Vector3 Spot = new(0, -300, 0);

    /// <summary>A picture of one item on a clear background. Whatever is worn on the head is shown on one.</summary>
    public static Texture Item(ClothingDesign design) => Shoot(design.Female, [design], golfer =>
        {
            // Head items stay on a whole golfer, so the fade hides where the bottom edge of the
            // picture cuts the body.
            if (design.Garment is not (Garment.Shirt or Garment.Gloves or Garment.Pants or Garment.Shoes))
                return FadeOutBelow(
                    Frame(
                        Face(golfer) + Vector3.UnitY * (design.Garment == Garment.Mask ? 0.03f : 0.01f),
                        -20,
                        design.Garment == Garment.Mask ? 0.56f : 0.5f
                    )
                );
            // A new golfer starts in the base outfit, which would otherwise be in the picture too.
            golfer.TakeOff([.. Enum.GetValues<Garment>().Where(garment => garment != design.Garment)]);
            // With no body inside, the far inner side of the cloth shows through its openings, and
            // culling would leave holes there.
            golfer.Parts(design.Garment)[design.Type].Material.Cull = CullMode.None;
            return design.Garment switch
            {
                Garment.Shirt => Frame(Spot + Vector3.UnitY * 1.25f, -8, 0.68f),
                Garment.Gloves => Glove(golfer),
                Garment.Shoes => Frame(Spot + new Vector3(0, 0.06f, 0.05f), -52, 0.44f, pitch: 24),
                _ => Pants(design),
            };
        });

    /// <summary>The whole golfer, club in hand, on a clear background.</summary>
    public static Texture Outfit(ClothingDesign[] designs) => Shoot(designs[0].Female, designs, golfer =>
        {
            golfer.ClubHolder.AddChild(ClubModels.Create(ClubShape.Driver));
            Pose(golfer, GolferMoves.Idle);
            return Frame(Spot + new Vector3(-0.03f, 0.885f, 0), -6, 2.04f, pixels: new(432, 720));
        });

    /// <summary>Head and shoulders before a sky of the given colour.</summary>
    public static Texture Portrait(ClothingDesign[] designs, Color sky) =>
        Shoot(designs[0].Female, designs, golfer => Portrait(golfer, sky));

    /// <summary>Photographs a golfer that is already dressed, and active in a scene.</summary>
    public static Texture Portrait(GolferFigure golfer, Color sky)
    {
        if (Screen.IsHeadless)
            return Texture.White;
        // This moves the golfer to Spot and leaves it there in the photo state; a caller that
        // still shows it has to place and animate it again.
        Pose(golfer, GolferMoves.Photo);
        return Backed(Frame(Face(golfer) - Vector3.UnitY * 0.018f, -14, 0.5f, pitch: 2, new(PortraitPixels)), sky);
    }

    static Vector3 Face(GolferFigure golfer) => golfer.Head.TransformPoint(Skeleton.HeadCentre);

    /// <summary>Around a grip, without which a fist is hard to make out.</summary>
    static Texture Glove(GolferFigure golfer)
    {
        var hand = golfer.Body.Find(nameof(Bone.LeftHand))!;
        hand.AddChild(ClubModels.Create(ClubShape.Driver)).Node.LocalPosition = -Vector3.UnitY * 0.985f;
        // The node is unturned until now, so the conjugate cancels the hand's own rotation and the
        // hand ends up at exactly the two fixed turns, whatever the pose.
        golfer.Node.Rotation =
            Quaternion.Euler(0, 0, 38) * Quaternion.Euler(0, 118, 0) * Quaternion.Conjugate(hand.Rotation);
        // Read only after the turn, which swings the hand to another place.
        return FadeOutBelow(Frame(hand.TransformPoint(Skeleton.Wrist * 0.4f), 0, 0.22f));
    }

    static Texture Pants(ClothingDesign design)
    {
        float length =
            !design.Female ? 0.92f
            : design.Type == 0 ? 0.73f
            : 0.36f;
        // The centre lies half a length below the waist. A length of 0.92 is framed at 1.012,
        // while 0.36 would give 0.396 and is held at 0.54, so short pants look short.
        return Frame(
            Spot + Vector3.UnitY * (Physique.Waist + 0.02f - length / 2),
            -24,
            MathF.Max(0.54f, length * 1.1f)
        );
    }

    static Texture Shoot(bool female, ClothingDesign[] designs, Func<GolferFigure, Texture> photograph)
    {
        if (Screen.IsHeadless)
            return Texture.White;
        var golfer = Scenes.Kept.Add(new GolferFigure(female));
        golfer.Wear(designs);
        Pose(golfer, GolferMoves.Photo);
        var picture = photograph(golfer);
        // Destroyed at once, since the next golfer is photographed on the same spot.
        golfer.Node.DestroyNow();
        return picture;
    }

    static void Pose(GolferFigure golfer, string state)
    {
        golfer.Node.SetPose(Spot, Quaternion.Identity);
        golfer.Animator.Play(state);
        // Advancing by nothing still samples the new state and moves the bones, so callers can
        // read the head and hands straight away.
        golfer.Animator.Advance(0);
    }

    /// <summary>From an angle to the golfer's right, taking in a height in metres.</summary>
    static Texture Frame(Vector3 subject, float view, float height, float pitch = 8, Vector2? pixels = null)
    {
        var turn = Quaternion.Euler(pitch, view + 180, 0);
        // Half the height has to fill half the angle: 0.5 metres gives 0.25 / tan 9°, about 1.58
        // metres.
        float distance = height / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        var camera = new Camera
        {
            FieldOfView = FieldOfView,
            Far = distance + 2,
            Clear = CameraClear.Color,
            Background = Color.Clear,
            Lighting = new() { SunDirection = turn * new Vector3(-0.5f, 0.65f, -0.55f) },
        };
        camera.Node.SetPose(subject - turn * Vector3.UnitZ * distance, turn);
        var size = pixels ?? new(ItemPixels);
        var film = camera.Photograph((int)size.X, (int)size.Y);
        return new(film.Width, film.Height, film.Pixels) { IsPremultiplied = true, Mipmaps = true };
    }

    static Texture FadeOutBelow(Texture picture)
    {
        int stride = picture.Width * 4;
        for (int row = picture.Height * 3 / 4; row < picture.Height; row++)
        {
            // Rows down to 0.86 of the height keep everything, 0.93 keeps half and the bottom edge
            // almost nothing. Alpha is scaled with the colours because they are premultiplied.
            float kept = Spline.Ramp(1, 0.86f, (float)row / picture.Height);
            foreach (ref byte channel in picture.Pixels.AsSpan(row * stride, stride))
                channel = (byte)(channel * kept);
        }
        return picture;
    }

    static Texture Backed(Texture picture, Color sky)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(picture.Pixels.AsSpan());
        for (int i = 0; i < pixels.Length; i++)
        {
            var front = Color.Bytes(
                (byte)pixels[i],
                (byte)(pixels[i] >> 8),
                (byte)(pixels[i] >> 16),
                (byte)(pixels[i] >> 24)
            );
            // The sky pales evenly from its own colour at the first pixel to 60% white at the
            // last. The front is already multiplied by its alpha, so only the back is weighted
            // below.
            var back = Color.Lerp(sky, Color.White, 0.6f * i / pixels.Length);
            pixels[i] = Color.From(front.Vector + back.Vector * (1 - front.A)).Packed;
        }
        return picture;
    }
}
