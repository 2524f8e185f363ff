/*
 * Gathers both golfers' match objects in one place and publishes the newest instance through a
 * static property. The show-off ball is made in the constructor, but its node joins the tree only
 * when the component is attached.
 */
namespace Veltrana.Game.Flight;

/// <summary>The game scene's own match objects: both golfers with their bags, rigs and baskets, and the common rig.</summary>
public sealed class IngameObjectContainer : Component
{
    public required PlayerController p1Controller,
        p2Controller;
    public required ClubBag p1ClubBag,
        p2ClubBag;
    public required Cameras p1Cameras,
        p2Cameras,
        commonCameras;
    public required BallBasket p1BallBasket,
        p2BallBasket;
    public Vector3 p1LastPos,
        p2LastPos;
    public readonly Node objAnimShowOff = new("Show-off");
    public readonly ShowOffBall animShowOff;

    public IngameObjectContainer()
    {
        I = this;
        animShowOff = objAnimShowOff.AddChild(new ShowOffBall());
        objAnimShowOff.SetActive(false);
    }

    public static IngameObjectContainer I
    {
        get => Live(field);
        private set;
    } = null!;

    protected override void OnAttach() => Node.AddChild(objAnimShowOff);
}
