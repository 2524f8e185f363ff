using System.Collections.Concurrent;

namespace Veltrana.Art.Golfers;

/// <summary>A man or a woman: one animated skeleton, and separately switched parts with a material each. Starts in the base outfit.</summary>
public sealed partial class GolferFigure : Component
{
    internal const string ShaderName = "golfer";

    static readonly ConcurrentDictionary<string, Lazy<Texture>> BaseTextures = [];

    readonly Node[] bones;
    readonly SkinnedMeshRenderer[][] parts;

    public GolferFigure(bool female)
    {
        Female = female;
        Node.Name = female ? "Female" : "Male";
        skeleton = new(female);
        Body = Node.AddChild("Body");
        bones = [.. Enum.GetNames<Bone>().Select(name => Body.AddChild(name))];
        MoveBones();
        var bindPoses = SkinnedMeshRenderer.BindPosesOf(Body, bones);
        parts = [.. Enum.GetValues<Garment>().Select(garment => CreateParts(garment, bindPoses))];
        Wear(Wardrobe.BuiltIn.BaseOutfit(female), BaseTexture);

        Animator = Node.Add(new Animator(GolferPose.ChannelCount));
        moves = new(Animator);
        Animator.Sampled += ProposeFootGoals;
        Animator.Posed += TakePose;
        Animator.Advance(0);
    }

    public bool Female { get; }
    public Animator Animator { get; }

    /// <summary>On the ground between the feet, facing as the golfer does.</summary>
    public Node Body { get; }
    public Node Hips => bones[(int)Bone.Pelvis];
    public Node Head => bones[(int)Bone.Head];
    public Node ClubHolder => bones[(int)Bone.Club];

    /// <summary>The parts of a class, by type id.</summary>
    public SkinnedMeshRenderer[] Parts(Garment garment) => parts[(int)garment];

    /// <summary>Puts items on as they are, each in place of the others of its class. A cap or mask takes the hair off.</summary>
    public void Wear(params IEnumerable<ClothingDesign> designs) => Wear(designs, design => design.Paint());

    public void TakeOff(params Garment[] garments)
    {
        foreach (var part in garments.SelectMany(Parts))
            part.SetActive(false);
    }

    /// <summary>The world box around what a class dresses, as the golfer stands now. It needs no meshes.</summary>
    public Bounds BoundsOf(Garment garment)
    {
        Bounds Around(float margin, params Bone[] ends) =>
            ends.Aggregate(Bounds.Empty, (box, bone) => box.Including(bones[(int)bone].Position))
                .Grown(margin * Body.WorldScale.Y);
        var head = Bounds.Around(
            Head.TransformPoint(Skeleton.HeadCentre + Vector3.UnitY * 0.02f),
            Body.WorldScale * 0.42f
        );
        return garment switch
        {
            Garment.Shirt => Around(0.1f, Bone.Spine, Bone.LeftArm, Bone.RightArm),
            Garment.Gloves => Around(0.1f, Bone.LeftHand),
            Garment.Pants => Around(0.1f, Bone.Pelvis, Bone.LeftFoot, Bone.RightFoot),
            Garment.Shoes => Around(0.12f, Bone.LeftFoot, Bone.RightFoot),
            Garment.Skin => head.Including(BoundsOf(Garment.Pants)),
            _ => head,
        };
    }

    /// <summary>
    /// Sculpts both golfers' parts and paints the textures that they start with on a worker, so that the first
    /// golfers to be shown find them made.
    /// </summary>
    public static Task PrepareAhead()
    {
        if (Screen.IsHeadless)
            return Task.CompletedTask;
        // The wardrobe is read on the worker as well, so that the first frame does not wait for it.
        return Task.Run(() =>
        {
            var wardrobe = Wardrobe.BuiltIn;
            foreach (var female in new[] { false, true })
            {
                foreach (var garment in Enum.GetValues<Garment>())
                    for (var type = 0; type < GolferMeshes.TypeCount(female, garment); type++)
                    {
                        GolferMeshes.Part(female, garment, type);
                        _ = BaseTexture(wardrobe.Of(female, garment).First(design => design.Type == type)).Pixels;
                    }
                foreach (var design in wardrobe.BaseOutfit(female))
                    _ = BaseTexture(design).Pixels;
            }
        });
    }

    /// <summary>
    /// Lets go of what was painted ahead and is still not drawn, once the first golfers have been shown: a texture
    /// for every type of every class of both sexes, most of them worn by nobody. One that is drawn later is painted
    /// again as it is first drawn; one that was drawn already has let go of its pixels to the host's copy.
    /// </summary>
    public static void LetGoOfPaintedAhead()
    {
        foreach (var texture in BaseTextures.Values)
            if (texture.IsValueCreated)
                texture.Value.LetGoOfPixels();
    }

    static Texture BaseTexture(ClothingDesign design) => BaseTextures.GetOrAdd(design.Id, _ => new(design.Paint)).Value;

    void Wear(IEnumerable<ClothingDesign> designs, Func<ClothingDesign, Texture> texture)
    {
        foreach (var design in designs)
        {
            TakeOff(design.Garment);
            if (design.Garment is Garment.Cap or Garment.Mask)
                TakeOff(Garment.Hair);
            var part = Parts(design.Garment)[design.Type];
            part.Material.Texture = texture(design);
            part.SetActive(true);
        }
    }

    SkinnedMeshRenderer[] CreateParts(Garment garment, Matrix4x4[] bindPoses)
    {
        var created = new SkinnedMeshRenderer[GolferMeshes.TypeCount(Female, garment)];
        for (int type = 0; type < created.Length; type++)
        {
            // Masks and ear-muffs are never given another texture, and hair can reappear without one being loaded.
            var material = new Material(ShaderName)
            {
                Texture = BaseTexture(Wardrobe.BuiltIn.Of(Female, garment).First(design => design.Type == type)),
            };
            if (garment == Garment.Skin)
                material.TextureScale = new(0.5f);
            created[type] = Body.AddChild($"{garment} {type}")
                .Add(new SkinnedMeshRenderer(GolferMeshes.Part(Female, garment, type), material, bones, bindPoses));
            created[type].SetActive(false);
        }
        return created;
    }
}
