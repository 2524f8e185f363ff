using Veltrana.Game.Core;

namespace Veltrana.Tools;

/// <summary>A long shot as it is meant: the club, its launch speed, and the heading in the world in degrees.</summary>
public readonly record struct ShotPlan(Club Club, float Power, float Yaw);
