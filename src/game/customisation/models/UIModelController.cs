using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

/// <summary>A golfer that can be dressed: with an equipped list, a previewed item or outfit, or an avatar's items.</summary>
public abstract partial class UIModelController : Component
{
    static readonly Garment[] HeadParts =
    [
        Garment.Cap,
        Garment.Hair,
        Garment.Mask,
        Garment.EarMuffs,
        Garment.Sunglasses,
    ];

    /// <summary>The equipped list last given to <see cref="SetModelAsync"/>. Previews leave it alone.</summary>
    public List<EquippedCustomItem> items = [];

    /// <param name="inMatch">The golfer stands to the ball at its parent's origin, with its feet on the terrain.</param>
    protected UIModelController(bool female, bool inMatch)
    {
        Figure = new GolferFigure(female) { AddressesBall = inMatch };
        Clubs = model.Add(new ClubHandler(Figure.ClubHolder));
        if (inMatch)
            model.Add(new CharacterIK());
        model.Add(this);
    }

    public GolferFigure Figure { get; }
    public ClubHandler Clubs { get; }
    public Animator Animator => Figure.Animator;
    public Node model => Figure.Node;

    public static Garment? GarmentOf(ItemClass itemClass) =>
        itemClass is >= ItemClass.C_CAP and <= ItemClass.C_EARMUFF ? (Garment)(itemClass - ItemClass.C_CAP) : null;

    /// <summary>The world box around what a class of clothing dresses; the whole golfer for a skin tone.</summary>
    public Bounds BoundsOf(ItemClass itemClass) => Figure.BoundsOf(GarmentOf(itemClass) ?? Garment.Cap);

    public void PopulateMaterialsFromObjects()
    {
        bool unlit = GraphicsSettings.GetCurrentSetting() == 0;
        foreach (
            var part in Enum.GetValues<Garment>()
                .Where(garment => garment != Garment.Sunglasses)
                .SelectMany(Figure.Parts)
        )
            part.Material.Unlit = unlit;
    }

    public void ShowModel(bool showModel) => model.SetActive(showModel);

    public void SetModelRotation(float rotationOnY) => model.Rotation = Quaternion.Euler(0, rotationOnY, 0);

    public void HideAllModelParts() => HideModelParts(HeadParts);

    protected override void OnStart() => PopulateMaterialsFromObjects();

    void HideModelParts(params Garment[] garments) => Figure.TakeOff(garments);

    void SetModelParts(ClothingDesign design)
    {
        HideModelParts(design.Garment);
        Figure.Parts(design.Garment)[design.Type].SetActive(true);
    }
}
