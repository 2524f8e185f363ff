namespace Veltrana.Game.Golfer;

/// <summary>A golfer's clubs, one of each kind, and the rules for which of them suits a shot.</summary>
public sealed class ClubBag : Component
{
    readonly Dictionary<CLUB, BagPlace<Club>> places = ClubCards
        .BagOrder[..^1]
        .ToDictionary(kind => kind, kind => new BagPlace<Club>(ClubData.Of(kind).clubs.Select(model => model.levels)));
    readonly BagPlace<Putter> putters = new(ClubData.Putters.putters.Select(model => model.levels));

    public Club driver => places[CLUB.DRIVER].Current;
    public Club wood => places[CLUB.WOOD].Current;

    /// <summary>The whole set: the power decides which iron it is.</summary>
    public Club iron => places[CLUB.IRON].Current;
    public Club wedge => places[CLUB.WEDGE].Current;
    public Club sWedge => places[CLUB.SAND_WEDGE].Current;
    public Putter putter => putters.Current;

    /// <summary>The bag as a recording keeps it.</summary>
    public string[] Names => [driver.name, wood.name, iron.name, wedge.name, sWedge.name, putter.name];

    public void Init()
    {
        foreach (var kind in ClubCards.BagOrder)
            Select(kind, model: 0, level: 0);
    }

    public void Init(IEnumerable<EquippedCardClient> bagData)
    {
        foreach (var entry in bagData)
            if (
                ClubCards.Read(entry.equippedCard) is var (kind, model)
                && int.TryParse(entry.customData?.GetValueOrDefault("LEVEL"), out var level)
            )
                Select(
                    kind,
                    model,
                    level - (PlayFabGameData.GetClubCardProperty(entry.equippedCard.id)?.startLevel ?? 0)
                );
    }

    /// <summary>From <see cref="Names"/>. A name's first letter is its maker's.</summary>
    public void Init(IEnumerable<string>? initData)
    {
        foreach (var (kind, name) in ClubCards.BagOrder.Zip(initData ?? []))
        {
            var maker = ClubData
                .Of(CLUB.DRIVER)
                .clubs.FindIndex(model => name?.StartsWith(model.levels[0].name[0]) == true);
            if (kind == CLUB.PUTTER)
                putters.Select(maker, level => level.name == name);
            else
                places[kind].Select(maker, level => level.name == name);
        }
    }

    /// <param name="distance">Metres.</param>
    public Club GetBestFittingClub(float distance, GROUND surface) =>
        surface switch
        {
            GROUND.SAND => sWedge,
            GROUND.ROUGH or GROUND.SEMI_ROUGH => wedge,
            GROUND.TEE when distance > wood.maxDistanceMetres => driver,
            // In the club data these two distances are where the wedge, and where the irons, give out.
            _ when distance <= iron.maxDistanceMetres => wedge,
            _ when distance <= wood.minDistanceMetres => iron,
            _ => wood,
        };

    public Club? GetSecondClub(Club currentClub, float power, GROUND surface) =>
        GetSecondClub(currentClub, power > currentClub.maximumPower - 5, surface);

    public Club? GetSecondClub(Club currentClub, bool increasedPower, GROUND surface) =>
        increasedPower ? GetNextClub(currentClub, surface) : GetPrevClub(currentClub, surface);

    /// <summary>The next longer club that the lie allows.</summary>
    public Club? GetNextClub(Club currentClub, GROUND surface) =>
        currentClub.clubType switch
        {
            _ when AllowsOneClub(surface) => null,
            CLUB.WOOD when surface == GROUND.TEE => driver,
            CLUB.IRON => wood,
            CLUB.WEDGE => iron,
            _ => null,
        };

    /// <summary>The next shorter club that the lie allows.</summary>
    public Club? GetPrevClub(Club currentClub, GROUND surface) =>
        currentClub.clubType switch
        {
            _ when AllowsOneClub(surface) => null,
            CLUB.DRIVER => wood,
            CLUB.WOOD => iron,
            CLUB.IRON => wedge,
            _ => null,
        };

    public Club? SetClub(CLUB type, int brand, out ClubModel? model) =>
        Change(type, place => place.Select(brand, level: 0), out model);

    public Club? GetNextClub(CLUB type, out ClubModel? model) =>
        Change(type, place => place.StepModel(next: true), out model);

    public Club? GetPrevClub(CLUB type, out ClubModel? model) =>
        Change(type, place => place.StepModel(next: false), out model);

    public Club? GetNextClubLevel(CLUB type) => Change(type, place => place.StepLevel(next: true), out _);

    public Club? GetPrevClubLevel(CLUB type) => Change(type, place => place.StepLevel(next: false), out _);

    public Putter GetPutter() => putter;

    public Putter SetPutter(int brand, out PutterModel model)
    {
        putters.Select(brand, level: 0);
        model = ClubData.Putters.putters[putters.Model];
        return putter;
    }

    public Putter GetOtherPutter(bool next, out PutterModel model)
    {
        putters.StepModel(next);
        return SetPutter(putters.Model, out model);
    }

    public Putter GetOtherPutterLevel(bool next)
    {
        putters.StepLevel(next);
        return putter;
    }

    /// <summary>Kind, model and level.</summary>
    public int[] GetClubInfo(Club club) =>
        places.TryGetValue(club.clubType, out var place)
            ? [(int)club.clubType, place.Model, place.Level]
            : [(int)club.clubType, 0, 0];

    /// <summary>Model and level.</summary>
    public int[] GetPutterInfo() => [putters.Model, putters.Level];

    public void SetNetworkClub(IReadOnlyList<int>? clubStuff)
    {
        if (clubStuff is [var kind, var model, var level, ..])
            places.GetValueOrDefault((CLUB)kind)?.Select(model, level);
    }

    public void SetNetworkPutter(IReadOnlyList<int>? puttStuff)
    {
        if (puttStuff is [var model, var level, ..])
            putters.Select(model, level);
    }

    public ClubModel? GetClubModel(Club club) =>
        places.ContainsKey(club.clubType)
            ? ClubData.Of(club.clubType).clubs.Find(model => model.levels.Contains(club))
            : null;

    public PutterModel? GetClubModel(Putter putt) =>
        ClubData.Putters.putters.Find(model => model.levels.Contains(putt));

    static bool AllowsOneClub(GROUND surface) => surface is GROUND.SAND or GROUND.ROUGH or GROUND.SEMI_ROUGH;

    void Select(CLUB kind, int model, int level)
    {
        if (kind == CLUB.PUTTER)
            putters.Select(model, level);
        else
            places[kind].Select(model, level);
    }

    Club? Change(CLUB type, Action<BagPlace<Club>> change, out ClubModel? model)
    {
        if (!places.TryGetValue(type, out var place))
        {
            Log.Error($"The bag has no club of the kind {type}");
            model = null;
            return null;
        }
        change(place);
        model = ClubData.Of(type).clubs[place.Model];
        return place.Current;
    }
}
