namespace Veltrana.Game.Core;

/// <summary>Every putter model, by model number.</summary>
public sealed class Putters
{
    public CLUB clubType = CLUB.PUTTER;
    public List<PutterModel> putters = [];
}
