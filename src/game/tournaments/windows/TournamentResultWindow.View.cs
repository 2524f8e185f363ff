using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Game.Tournaments.TournamentScreenManager;

namespace Veltrana.Game.Tournaments;

public sealed partial class TournamentResultWindow
{
    UIButton windowBtn = null!;

    // A tap beside it does nothing: after the tournament's end it is the only way to the rewards.
    protected override Widget BuildView() =>
        Frame(onClose: null, windowBtn = Kit.Button(ButtonTone.Confirm).Min(width: 460));
}
