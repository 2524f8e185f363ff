namespace Veltrana.Game.Flight;

/// <summary>Swings the ripples of all water slowly round, so that they never drift in a straight line.</summary>
public sealed class Water : Component
{
    /// <summary>Degrees a second, and metres.</summary>
    public float UvRotateSpeed = 0.4f,
        UvRotateDistance = 2,
        UvBumpRotateSpeed = 0.4f,
        UvBumpRotateDistance = 2;

    protected override void OnUpdate()
    {
        Publish("_WaterLocalUvX", "_WaterLocalUvZ", UvRotateSpeed, UvRotateDistance);
        Publish("_WaterLocalUvNX", "_WaterLocalUvNZ", UvBumpRotateSpeed, UvBumpRotateDistance);
    }

    static void Publish(string xName, string zName, float speed, float distance)
    {
        var offset =
            Quaternion.AngleAxis((float)(Time.Now * speed % 360), Vector3.Forward) * new Vector3(distance, distance, 0);
        Shader.Globals.Set(xName, offset.X);
        Shader.Globals.Set(zName, offset.Y);
    }
}
