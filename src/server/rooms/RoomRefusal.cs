using System.Diagnostics.CodeAnalysis;

namespace Veltrana.Server.Rooms;

/// <summary>A room request that is turned down. It changes nothing, and only its sender hears of it.</summary>
sealed class RoomRefusal(int code, string reason) : Exception(reason)
{
    public int Code => code;

    public static void Require([DoesNotReturnIf(false)] bool condition, int code, string reason)
    {
        if (!condition)
            throw new RoomRefusal(code, reason);
    }
}
