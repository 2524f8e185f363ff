/*
 * Stores a wind range as one positional array, which the unserialized getters read by index.
 */
using System.Text.Json.Serialization;

namespace Veltrana.Contracts;

/// <summary>A range of wind angles (degrees) and speeds.</summary>
public sealed class WindProperty
{
    public int id;
    /// <summary>
    /// Needs five entries in this order: with four, MaxDeviation throws IndexOutOfRangeException.
    /// </summary>
    public float[] props = [];

    [JsonIgnore]
    public float MinAngle => props[0];

    [JsonIgnore]
    public float MaxAngle => props[1];

    [JsonIgnore]
    public float MinWindSpedd => props[2];

    [JsonIgnore]
    public float MaxWindSpedd => props[3];

    [JsonIgnore]
    public float MaxDeviation => props[4];
}
