namespace Veltrana.Game.Passes;

public partial class MembershipsScreenManager : Component
{
    public static MembershipsScreenManager I { get; } = new();

    public static void Install(MenuPlaces places) { }

    public void Set() { }
}
