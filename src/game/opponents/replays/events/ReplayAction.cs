namespace Veltrana.Game.Opponents;

/// <summary>One action on the match screen, with the ids that it chose or the spin samples.</summary>
public sealed class ReplayAction() : ReplayEvent(REPLAY_TYPE.ACTION, "Action")
{
    public override void RecordData(UI_ACTION uiAction)
    {
        action = uiAction;
        if (action == UI_ACTION.CLUB_SWAP)
            arrayInt = new int[3];
        else if (action is UI_ACTION.PUTT_SWAP or UI_ACTION.BALL_TEE_SWAP)
            arrayInt = new int[2];
        else if (action == UI_ACTION.SPIN_CHANGE)
            (listVector3, listTime) = ([], []);
    }

    public override void RecordData(Vector2 value) => AddPoint(new(value, 0));

    public override void RecordData(int[] values) => arrayInt = values;
}
