namespace Veltrana.Game.Golfer;

/// <summary>Decides which club a golfer holds, and gives each club the look of the model in the bag.</summary>
public sealed class ClubHandler : Component
{
    /// <summary>The first letters of the club names, in the order of the model numbers.</summary>
    const string manufacturers = "BSPFTMCZ";

    public readonly CLUB defaultClub = CLUB.DRIVER;
    public readonly ClubHelper[] clubs;

    /// <summary>The long iron, then the short one.</summary>
    public readonly ClubHelper[] irons;
    public readonly ClubHelper[] putters;
    public Action? onUpdate;
    public int selectedPutter;

    public ClubHandler(Node holder)
    {
        ClubHelper Held(CLUB type, ClubShape shape, int model = 0) =>
            new(type, holder.AddChild(ClubModels.Create(shape, model)));
        clubs =
        [
            Held(CLUB.DRIVER, ClubShape.Driver),
            Held(CLUB.WOOD, ClubShape.Wood),
            Held(CLUB.WEDGE, ClubShape.Wedge),
            Held(CLUB.SAND_WEDGE, ClubShape.SandWedge),
        ];
        irons = [Held(CLUB.IRON, ClubShape.LongIron), Held(CLUB.IRON, ClubShape.ShortIron)];
        putters =
        [
            .. Enumerable
                .Range(0, manufacturers.Length)
                .Select(model =>
                    Held(CLUB.PUTTER, model % 2 == 0 ? ClubShape.BladePutter : ClubShape.MalletPutter, model)
                ),
        ];
        ChangeClub(defaultClub, bigIron: true);
    }

    IEnumerable<ClubHelper> AllModels => clubs.Concat(irons).Concat(putters);

    public void Init(IEnumerable<EquippedCardClient> bagData)
    {
        PopulateMaterials();
        foreach (var card in bagData.Select(entry => entry.equippedCard))
            if (ClubCards.Read(card) is var (kind, model))
                Dress(kind, model);
    }

    /// <summary>From a recorded bag: the names of its driver, wood, iron, wedge, sand wedge and putter.</summary>
    public void Init(IEnumerable<string> bagData)
    {
        PopulateMaterials();
        foreach (var (kind, name) in ClubCards.BagOrder.Zip(bagData))
            Dress(kind, string.IsNullOrEmpty(name) ? -1 : manufacturers.IndexOf(name[0]));
    }

    public void InitTutorial()
    {
        PopulateMaterials();
        foreach (var kind in ClubCards.BagOrder)
            Dress(kind, 0);
    }

    public void ChangeClub(CLUB type, bool bigIron)
    {
        var shown = type switch
        {
            CLUB.IRON => irons[bigIron ? 0 : 1],
            CLUB.PUTTER => putters[selectedPutter],
            _ => GetClub(type) ?? GetClub(defaultClub),
        };
        foreach (var model in AllModels)
            model.obj.SetActive(model == shown);
        if (type is not (CLUB.IRON or CLUB.PUTTER))
            onUpdate?.Invoke();
    }

    public ClubHelper? GetClub(CLUB type) => Array.Find(clubs, club => club.type == type);

    public void PopulateMaterials()
    {
        bool unlit = GraphicsSettings.GetCurrentSetting() == 0;
        foreach (var club in clubs.Concat(irons))
            club.renderer.Material.Unlit = unlit;
    }

    /// <summary>A model that does not exist leaves the club as it is.</summary>
    void Dress(CLUB kind, int model)
    {
        if (model < 0 || model >= manufacturers.Length)
            return;
        if (kind == CLUB.PUTTER)
            selectedPutter = model;
        foreach (var club in clubs.Concat(irons).Where(club => club.type == kind))
            club.renderer.Material.Texture = ClubModels.Textures[model];
    }
}
