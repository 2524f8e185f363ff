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

    readonly ClubSlot[] slots = [new(), new() { club = new() }, new()];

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
        get => slots[Active].club!;
        set => slots[Active].club = value;
    }
    public Club? PrevVirtualClub
    {
        get => slots[Prev].club;
        set => slots[Prev].club = value;
    }
    public Club? NextVirtualClub
    {
        get => slots[Next].club;
        set => slots[Next].club = value;
    }

    public float ActiveClubPower
    {
        get => slots[Active].power;
        set => slots[Active].power = value;
    }
    public float PrevVirtualClubPower
    {
        get => slots[Prev].power;
        set => slots[Prev].power = value;
    }
    public float NextVirtualClubPower
    {
        get => slots[Next].power;
        set => slots[Next].power = value;
    }

    public float ActiveClubMaxPower => MaxPower(Active);
    public float PrevVirtualClubMaxPower => MaxPower(Prev);
    public float NextVirtualClubMaxPower => MaxPower(Next);

    public float ActiveClubPowerNoBonuses => PowerNoBonuses(Active);
    public float PrevVirtualClubPowerNoBonuses => PowerNoBonuses(Prev);
    public float NextVirtualClubPowerNoBonuses => PowerNoBonuses(Next);

    public float ActiveSpin => slots[Active].OwnSpin;
    public float PrevVirtualSpin => slots[Prev].OwnSpin;
    public float NextVirtualSpin => slots[Next].OwnSpin;

    public float ActiveClubLoft => Loft(Active);
    public float PrevVirtualClubLoft => Loft(Prev);
    public float NextVirtualClubLoft => Loft(Next);

    /// <summary>Positive to the right. Like the other spins it is written from -1 to 1 and read scaled by the club's range.</summary>
    public float HorizontalSpin
    {
        get => slots[Active].horizontalSpin;
        set => slots[Active].SetSideSpin(value);
    }
    public float HorizontalSpinPrevVirtual
    {
        get => slots[Prev].horizontalSpin;
        set => slots[Prev].SetSideSpin(value);
    }
    public float HorizontalSpinNextVirtual
    {
        get => slots[Next].horizontalSpin;
        set => slots[Next].SetSideSpin(value);
    }

    /// <summary>Positive for backspin, the opposite of the spin panel's y.</summary>
    public float VerticalSpin
    {
        get => slots[Active].verticalSpin;
        set => slots[Active].SetBackSpin(value);
    }
    public float VerticalSpinPrevVirtual
    {
        get => slots[Prev].verticalSpin;
        set => slots[Prev].SetBackSpin(value);
    }
    public float VerticalSpinNextVirtual
    {
        get => slots[Next].verticalSpin;
        set => slots[Next].SetBackSpin(value);
    }

    public float VerticalSpinNormalized => slots[Active].BackSpinShare;
    public float PrevVerticalSpinVirtualNormalized => slots[Prev].BackSpinShare;
    public float NextVerticalSpinVirtualNormalized => slots[Next].BackSpinShare;

    /// <summary>Degrees of yaw that bring a side-spinning ball back onto the aim line.</summary>
    public float SpinAngleThing
    {
        get => slots[Active].spinAngleThing;
        set => slots[Active].spinAngleThing = value;
    }
    public float SpinAngleThingPrevVirtual
    {
        get => slots[Prev].spinAngleThing;
        set => slots[Prev].spinAngleThing = value;
    }
    public float SpinAngleThingNextVirtual
    {
        get => slots[Next].spinAngleThing;
        set => slots[Next].spinAngleThing = value;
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
        if (slots[incoming].club is null)
        {
            Log.Warning($"Tried to swap to {(toNext ? "next" : "previous")} club, it doesn't exist, exiting.");
            return;
        }
        CopySlot(Active, outgoing);
        CopySlot(incoming, Active);
        slots[incoming].club = Neighbour(incoming);
        if (slots[incoming].club is not null)
        {
            slots[incoming].power = MaxPower(incoming) * (toNext ? NextClubStart : 1);
            slots[incoming].spinAngleThing = RestoreSpins(incoming).Z;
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

    void RefillNeighbours() => (slots[Prev].club, slots[Next].club) = (Neighbour(Prev), Neighbour(Next));

    void CopySlot(int from, int to) => slots[to].CopyFrom(slots[from]);

    /// <summary>Gives a slot the spin that was chosen for its kind of club.</summary>
    Vector3 RestoreSpins(int slot)
    {
        var chosen = _clubSpins.GetValueOrDefault(slots[slot].club!.clubType);
        slots[slot].SetSideSpin(chosen.X);
        slots[slot].SetBackSpin(-chosen.Y);
        return chosen;
    }

    void RememberSpinAngle(int slot)
    {
        var kind = slots[slot].club!.clubType;
        _clubSpins[kind] = _clubSpins.GetValueOrDefault(kind) with { Z = slots[slot].spinAngleThing };
    }

    float MaxPower(int slot) => (slots[slot].club?.maximumPower ?? 0) + BonusPower(slots[slot].club);

    float PowerNoBonuses(int slot) => slots[slot].power - BonusPower(slots[slot].club);

    float Loft(int slot) =>
        slots[slot].club is { clubType: CLUB.IRON } irons
            ? irons.GetIronLoft(PowerNoBonuses(slot))
            : slots[slot].club?.defaultLoft ?? 0;
}
