/*
 * Draws a name and a gender at each press of Space, and shows and logs them. The list goes to
 * GetNameForTour by reference and is kept between draws.
 */
namespace Veltrana.Game.Devtools;

/// <summary>Draws a bot's name at each press of Space.</summary>
public sealed class NameTests(Label shown) : Component
{
    const int NamesRemembered = 15;

    public FakeNames names = FakeNames.BuiltIn;
    public int tour = 1;

    List<int> list = [];

    internal static void Build(Scene scene)
    {
        var shown = Kit.Headline().Plain().Says("Space draws a name");
        scene.Add(Kit.Canvas(CanvasOrder.Menu, Kit.PageBackground().Fill(), shown));
        scene.Add(new NameTests(shown));
    }

    protected override void OnUpdate()
    {
        if (!Input.WasPressed(Key.Space))
            return;
        Log.Game(shown.Text = $"{names.GetNameForTour(tour, ref list, out var gender)} {gender}");
        // Drops the first entry once there are more than fifteen, so sixteen become fifteen.
        if (list.Count > NamesRemembered)
            list.RemoveAt(0);
    }
}
