namespace Veltrana.Game.Rewards;

/// <summary>The two lights over a card, which act as one.</summary>
public sealed partial class DailyCollectionDoubleUILight : View
{
    readonly List<DailyCollectionUILight> lights = [new(), new()];

    public void TurnOn() => lights.ForEach(light => light.TurnOn());

    public void TurnOff() => lights.ForEach(light => light.TurnOff());

    public void SetLowIntensity() => lights.ForEach(light => light.SetLowIntensity());
}
