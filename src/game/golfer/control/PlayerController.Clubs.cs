namespace Veltrana.Game.Golfer;

// Three clubs are previewed at once: the one in hand, the next shorter and the next longer.
public sealed partial class PlayerController
{
    const int Prev = 0,
        Active = 1,
        Next = 2;

    /// <summary>The share of its full power that the next longer club starts with.</summary>
    const float NextClubStart = 0.75f;

    /// <summary>Over the chosen spin, from full topspin (-1) to full backspin (1). They keep the carry about the same.</summary>
    public Curve spinPowerMultiplier = Curve.Linear((-1, 1.06f), (0, 1), (1, 0.97f)),
        spinLoftAdjust = Curve.Linear((-1, 2), (0, 0), (1, -1));

    public Club club_no1 = new();
    public Club? club_no2;
    public Putter currentPutter = new();
    public Ball currentBallParams = new();
    public Tee currentTeeParams = new();

    readonly Club?[] clubs = [null, new(), null];
    readonly float[] clubPowers = new float[3],
        verticalSpins = new float[3],
        horizontalSpins = new float[3],
        spinAngleThings = new float[3];

    /// <summary>For each kind of club, the spin panel's x and y, and in z the yaw that makes up for the side spin.</summary>
    readonly Dictionary<CLUB, Vector3> _clubSpins = [];

    public Club ClubNo1
    {
        get => club_no1;
        set => club_no1 = value;
    }
    public Club? ClubNo2
    {
        get => club_no2;
        set => club_no2 = value;
    }

    public Club ActiveClub
    {
        get => clubs[Active]!;
        set => clubs[Active] = value;
    }
    public Club? PrevVirtualClub
    {
        get => clubs[Prev];
        set => clubs[Prev] = value;
    }
    public Club? NextVirtualClub
    {
        get => clubs[Next];
        set => clubs[Next] = value;
    }

    public float ActiveClubPower
    {
        get => clubPowers[Active];
        set => clubPowers[Active] = value;
    }
    public float PrevVirtualClubPower
    {
        get => clubPowers[Prev];
        set => clubPowers[Prev] = value;
    }
    public float NextVirtualClubPower
    {
        get => clubPowers[Next];
        set => clubPowers[Next] = value;
    }

    public float ActiveClubMaxPower => MaxPower(Active);
    public float PrevVirtualClubMaxPower => MaxPower(Prev);
    public float NextVirtualClubMaxPower => MaxPower(Next);

    public float ActiveClubPowerNoBonuses => PowerNoBonuses(Active);
    public float PrevVirtualClubPowerNoBonuses => PowerNoBonuses(Prev);
    public float NextVirtualClubPowerNoBonuses => PowerNoBonuses(Next);

    public float ActiveSpin => OwnSpin(Active);
    public float PrevVirtualSpin => OwnSpin(Prev);
    public float NextVirtualSpin => OwnSpin(Next);

    public float ActiveClubLoft => Loft(Active);
    public float PrevVirtualClubLoft => Loft(Prev);
    public float NextVirtualClubLoft => Loft(Next);

    /// <summary>Positive to the right. Like the other spins it is written from -1 to 1 and read scaled by the club's range.</summary>
    public float HorizontalSpin
    {
        get => horizontalSpins[Active];
        set => SetSideSpin(Active, value);
    }
    public float HorizontalSpinPrevVirtual
    {
        get => horizontalSpins[Prev];
        set => SetSideSpin(Prev, value);
    }
    public float HorizontalSpinNextVirtual
    {
        get => horizontalSpins[Next];
        set => SetSideSpin(Next, value);
    }

    /// <summary>Positive for backspin, the opposite of the spin panel's y.</summary>
    public float VerticalSpin
    {
        get => verticalSpins[Active];
        set => SetBackSpin(Active, value);
    }
    public float VerticalSpinPrevVirtual
    {
        get => verticalSpins[Prev];
        set => SetBackSpin(Prev, value);
    }
    public float VerticalSpinNextVirtual
    {
        get => verticalSpins[Next];
        set => SetBackSpin(Next, value);
    }

    public float VerticalSpinNormalized => BackSpinShare(Active);
    public float PrevVerticalSpinVirtualNormalized => BackSpinShare(Prev);
    public float NextVerticalSpinVirtualNormalized => BackSpinShare(Next);

    /// <summary>Degrees of yaw that bring a side-spinning ball back onto the aim line.</summary>
    public float SpinAngleThing
    {
        get => spinAngleThings[Active];
        set => spinAngleThings[Active] = value;
    }
    public float SpinAngleThingPrevVirtual
    {
        get => spinAngleThings[Prev];
        set => spinAngleThings[Prev] = value;
    }
    public float SpinAngleThingNextVirtual
    {
        get => spinAngleThings[Next];
        set => spinAngleThings[Next] = value;
    }

    /// <summary>The launch speed that the ball, and on the tee the tee, add to a club's.</summary>
    public float BonusPower(Club? club)
    {
        const float SharePerTeePoint = 0.003f;
        var share = currentBallParams.power / 100 + (IsOnTee ? currentTeeParams.distance * SharePerTeePoint : 0);
        return share * (club?.maximumPower ?? 0);
    }

    public void SwapClubs(CLUB swapToType)
    {
        if (NextVirtualClub?.clubType == swapToType)
            SwapClubs(toNext: true);
        else if (PrevVirtualClub?.clubType == swapToType)
            SwapClubs(toNext: false);
    }

    public void SwapClubs(bool toNext)
    {
        var (incoming, outgoing) = toNext ? (Next, Prev) : (Prev, Next);
        if (clubs[incoming] is null)
        {
            Log.Warning($"Tried to swap to {(toNext ? "next" : "previous")} club, it doesn't exist, exiting.");
            return;
        }
        CopySlot(Active, outgoing);
        CopySlot(incoming, Active);
        clubs[incoming] = Neighbour(incoming);
        if (clubs[incoming] is not null)
        {
            clubPowers[incoming] = MaxPower(incoming) * (toNext ? NextClubStart : 1);
            spinAngleThings[incoming] = RestoreSpins(incoming).Z;
        }

        ballGuide.ChangeBallGuideColor(ActiveClub.clubColor);
        GameUI.i.UpdateClubInfo();
        GameUI.i.panelBallRotationEquip.SetRotation(HorizontalSpin / ActiveClub.sideSpinRange, -VerticalSpinNormalized);
        HideMaxPower();
    }

    Club? Neighbour(int slot) =>
        slot == Next
            ? playerBag.GetNextClub(ActiveClub, mainBall.CurrGround)
            : playerBag.GetPrevClub(ActiveClub, mainBall.CurrGround);

    void RefillNeighbours() => (clubs[Prev], clubs[Next]) = (Neighbour(Prev), Neighbour(Next));

    void CopySlot(int from, int to)
    {
        clubs[to] = clubs[from];
        foreach (var values in new[] { clubPowers, horizontalSpins, verticalSpins, spinAngleThings })
            values[to] = values[from];
    }

    /// <summary>Gives a slot the spin that was chosen for its kind of club.</summary>
    Vector3 RestoreSpins(int slot)
    {
        var chosen = _clubSpins.GetValueOrDefault(clubs[slot]!.clubType);
        SetSideSpin(slot, chosen.X);
        SetBackSpin(slot, -chosen.Y);
        return chosen;
    }

    void RememberSpinAngle(int slot)
    {
        var kind = clubs[slot]!.clubType;
        _clubSpins[kind] = _clubSpins.GetValueOrDefault(kind) with { Z = spinAngleThings[slot] };
    }

    void SetSideSpin(int slot, float share) => horizontalSpins[slot] = share * (clubs[slot]?.sideSpinRange ?? 0);

    void SetBackSpin(int slot, float share) => verticalSpins[slot] = share * (clubs[slot]?.backSpinRange ?? 0);

    float BackSpinShare(int slot) =>
        clubs[slot] is { backSpinRange: > 0 } club ? verticalSpins[slot] / club.backSpinRange : 0;

    float MaxPower(int slot) => (clubs[slot]?.maximumPower ?? 0) + BonusPower(clubs[slot]);

    float PowerNoBonuses(int slot) => clubPowers[slot] - BonusPower(clubs[slot]);

    float OwnSpin(int slot) =>
        clubs[slot] is { clubType: CLUB.IRON } irons
            ? irons.GetIronSpin(clubPowers[slot])
            : clubs[slot]?.defaultSpin ?? 0;

    float Loft(int slot) =>
        clubs[slot] is { clubType: CLUB.IRON } irons
            ? irons.GetIronLoft(PowerNoBonuses(slot))
            : clubs[slot]?.defaultLoft ?? 0;
}
