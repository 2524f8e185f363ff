/*
 * Applies the opponent's network events to the running match. NetworkingClientOnEventReceived
 * first drops service codes and events that arrive without a match screen or manager, then handles
 * those that are valid at any time. The rest go to DispatchInTurn, but only while the opponent's
 * golfer is the current one. OnWake keeps one instance and subscribes it to the room client's
 * events.
 */
using static Veltrana.Game.Opponents.NetEvents;

namespace Veltrana.Game.Opponents;

/// <summary>Hands each custom event of the opponent's to the part of the match that it concerns.</summary>
public sealed class RoomController : Component
{
    /// <summary>
    /// Codes from 200 up are not custom events of the game and are skipped.
    /// </summary>
    const byte FirstServiceCode = 200;

    public static RoomController Instance
    {
        get => Live(field);
        private set;
    } = null!;

    public static void NetworkingClientOnEventReceived(byte code, object? content)
    {
        if (code >= FirstServiceCode)
            return;
        Log.Net($"Client received event, code: {code}");
        // An event can arrive while no match is on screen, and the cases below need both objects.
        if (GameUI.i == null || Live(X.i?.gm) is not { } gm)
            return;
        switch (code, content)
        {
            case (EXIT, _):
                X.i!.SecondPlayerExitedRoom();
                break;
            // A number outside the enum fails the guard and falls to the default branch, where no
            // case takes it, so the sprite stays as it is.
            case (RESULT_BAG, int bag) when Enum.IsDefined((GameGlobals.LootBox)bag):
                GameUI.i.result.SetResultLootboxSprite((GameGlobals.LootBox)bag);
                break;
            case (EMOJI, int id):
                OpponentEmotes.Play(id);
                break;
            case (TEXMOJI, int index):
                OpponentEmotes.PlayText(index);
                break;
            default:
                // Shots and equipment changes count only in the opponent's turn. While the local
                // player controls the golfer or is still reconnecting, they are dropped, not
                // queued.
                if (
                    gm is
                    { LocalPlayerReconnecting: false, CurrentPlayerController: { isControlledLocally: false } golfer }
                )
                    DispatchInTurn(code, content, gm, golfer);
                break;
        }
    }

    protected override void OnWake()
    {
        if (Instance != null)
        {
            Node.DestroyNow();
            return;
        }
        Instance = this;
        Scenes.Kept.Add(Node);
        Online.Rooms.OnEvent.Add((code, content, _) => NetworkingClientOnEventReceived(code, content), this);
    }

    // The golfer's bag and basket ignore ids that they do not hold.
    static void DispatchInTurn(byte code, object? content, GameManager gm, PlayerController golfer)
    {
        // Content of an unexpected type or length matches no case and is ignored without an error.
        switch (code, content)
        {
            case (GAME_UI_BTN, BTN_SHT_AIM):
                GameUI.i.GameOnAimShootNetworked();
                break;
            case (GAME_UI_BTN, BTN_ROT_CLK):
                GameUI.i.GameOnBallRotationNetworked();
                break;
            case (CLUB_SWAP, int[] or null):
                golfer.ChangeClubNetwork(content as int[]);
                break;
            case (PUTT_SWAP, int[] or null):
                golfer.ChangePutterNetwork(content as int[]);
                break;
            // Needs exactly two ids, ball first and then tee, and both must be in the golfer's
            // basket; otherwise neither is changed.
            case (BALL_SWAP, int[] and [var ball, var tee])
                when golfer.playerBasket.GetBall(ball) != null && golfer.playerBasket.GetTee(tee) != null:
                gm.SetNetworkedEquipment([ball, tee]);
                break;
            case (BALL_SIM_DATA, BallFlightData flight):
                golfer.OnNetworkBallSimulationFinished(flight, receive: true);
                break;
            case (BALL_ROL_DATA, BallFlightData roll):
                golfer.OnNetworkBallRollSimulationFinished(roll, receive: true);
                break;
            case (BALL_PUT_DATA, BallFlightData putt):
                golfer.OnNetworkBallPuttSimulationFinished(putt, receive: true);
                break;
        }
    }
}
