namespace Veltrana.Game.Golfer;

/// <summary>Turns the pointer, a second finger and the wheel over the course into the match's aiming calls.</summary>
public sealed class InputManager : Component
{
    /// <summary>Seconds. Gestures are tuned to this frame, and move the view as far at any frame rate.</summary>
    public const float GestureFrame = 1 / 60f;

    /// <summary>Pixels along the bottom of the screen that belong to the buttons.</summary>
    const float BottomStrip = 180;
    const float RayLength = 1500;
    const float pinchRatio = 0.05f,
        pinchTurnRatio = MathF.PI / 2;
    const float ScrollPerNotch = 3,
        WheelTurnRatio = 200;

    public GameManager gm = null!;

    /// <summary>The shot is not the local player's, or its time has run out.</summary>
    public bool BLOCK_NONPLAYER_INPUT;

    /// <summary>The shot is being set up, or a panel is open.</summary>
    public bool BLOCK_NON_UI_INPUT;

    /// <summary>The target is being dragged; the view is being panned.</summary>
    public bool LONG_SHOT_AIM,
        LONG_SHOT_PAN;

    readonly List<RayHit> _raycastHits = [];
    Vector3 _worldPosition;
    bool _canUpdate;

    /// <summary>From the first finger to the second, in the last frame.</summary>
    Vector2? fingerSpan;

    public InputManager() => i ??= this;

    public static InputManager i
    {
        get => Live(field);
        private set;
    } = null!;

    /// <summary>The pointer in pixels.</summary>
    public Vector2 pos1 => Input.Pointer;

    /// <summary>The pointer from 0 to 1 across the screen.</summary>
    public Vector2 pos1View => pos1 / Screen.Size;

    /// <summary>From the set-up of a hole until it goes to its result.</summary>
    public bool IsReading => _canUpdate;

    bool IsBlocked => BLOCK_NONPLAYER_INPUT || BLOCK_NON_UI_INPUT;

    /// <summary>The direction from one point to another, from 0 up to 360 degrees anticlockwise from the right.</summary>
    public static float Angle(Vector2 pos1, Vector2 pos2) =>
        Maths.Repeat(MathF.Atan2(pos2.Y - pos1.Y, pos2.X - pos1.X) * Maths.RadToDeg, 360);

    public void Init()
    {
        (gm, _canUpdate) = (X.i.gm, true);
        ResetInputFlags();
    }

    public void DisableInput() => _canUpdate = false;

    public void ResetInputFlags() => LONG_SHOT_AIM = LONG_SHOT_PAN = false;

    public bool GetInputDown() => !IsBlocked && Input.PointerPressed;

    public bool GetInput() => !IsBlocked && Input.PointerHeld;

    public bool GetInputUp() => !IsBlocked && Input.PointerReleased;

    public void UpdateInputs()
    {
        if (!_canUpdate || gm.gameState == GameState.NONE)
            return;
        if (pos1.Y < BottomStrip)
            EndGesture();
        if (pos1.Y < BottomStrip || X.i.isTutorial)
            return;
        if (!IsBlocked)
        {
            ReadPointer();
            ReadTwoFingers();
        }
        // The wheel only moves the view, so it serves while another golfer plays too. With a panel open it is the
        // panel's: its scroll views read the same wheel, and the course under them must not zoom as well.
        if (!BLOCK_NON_UI_INPUT)
            ReadWheel();
    }

    /// <summary>The tag of the target's handle or, failing that, of the ground; empty over the sky.</summary>
    public string GetObjectUnderPointer() =>
        Cast(1 << Layers.AimHandle) || Cast(Layers.TerrainMask) ? _raycastHits[0].Tag : "";

    /// <summary>The ground or water under the pointer. Over the sky it stays where it last was.</summary>
    // A finger that drags the target past the horizon would otherwise throw it to the world's origin.
    public Vector3 GetWorldPosition()
    {
        if (Cast(Layers.WaterMask | Layers.TerrainMask))
            _worldPosition = _raycastHits.GetHighestHit().Point;
        return _worldPosition;
    }

    // The slow zone and the flag are unseen triggers over the green: a press there is a press on the ground, and a
    // dragged target lies on the grass, not on top of them.
    bool Cast(int mask)
    {
        var ray = X.i.mainCamera.ViewportToRay(pos1View);
        PhysicsWorld.Main.RaycastAll(ray.Origin, ray.Direction, _raycastHits, RayLength, mask);
        return _raycastHits.RemoveSlowZoneAndFlag().Count > 0;
    }

    void ReadPointer()
    {
        if (GetInputDown())
            BeginGesture();
        else if (GetInputUp())
            EndGesture();
        else if (GetInput() && LONG_SHOT_AIM)
            gm.LongAimTargetDrag(GetWorldPosition());
        else if (GetInput() && LONG_SHOT_PAN)
            gm.LongAimTerrainDrag(new Vector3(pos1View, 0));
    }

    void BeginGesture()
    {
        var isOnCourse = gm.gameState == GameState.LONG_SHOT_AIM && UiSystem.HitTest(pos1) is null;
        var tag = isOnCourse ? GetObjectUnderPointer() : "";
        (LONG_SHOT_AIM, LONG_SHOT_PAN) = (tag == Tags.LongTarget, tag == Tags.Terrain);
        if (LONG_SHOT_AIM)
            gm.LongAimTargetClicked(GetWorldPosition());
        else if (LONG_SHOT_PAN)
            gm.LongAimTerrainClicked(new Vector3(pos1View, 0));
    }

    void EndGesture()
    {
        if (LONG_SHOT_AIM)
            gm.LongAimTargetUp();
        else if (LONG_SHOT_PAN)
            gm.LongAimTerrainUp();
        ResetInputFlags();
    }

    void ReadTwoFingers()
    {
        var before = fingerSpan;
        fingerSpan = Input.PointerHeld ? Input.SecondFinger - pos1 : null;
        if (fingerSpan is null && before is null)
            return;
        EndGesture();
        gm.StartStopZoomRotate(fingerSpan is not null);
        if (fingerSpan is not { } span || before is not { } earlier)
            return;

        if (span.Length() - earlier.Length() is not 0 and var spread)
            gm.LongAimZoom(spread * pinchRatio * GestureFrame);
        if (Maths.DeltaAngle(Angle(Vector2.Zero, earlier), Angle(Vector2.Zero, span)) is not 0 and var twist)
            gm.LongAimRotate(twist * pinchTurnRatio);
    }

    void ReadWheel()
    {
        var scroll = Input.Wheel * ScrollPerNotch * GestureFrame;
        if (scroll == 0)
            return;
        if (Input.IsHeld(Key.Control))
            gm.LongAimRotate(scroll * WheelTurnRatio);
        else
            gm.LongAimZoom(scroll);
    }
}
