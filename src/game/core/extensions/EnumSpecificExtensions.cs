namespace Veltrana.Game.Core;

/// <summary>Steps through the groups of impact sounds.</summary>
public static class EnumSpecificExtensions
{
    /// <summary>The end, exclusive, of the group of clips that starts at this member.</summary>
    public static HIT_DETAIL GetNextValue(this HIT_DETAIL sound) =>
        Enum.IsDefined(sound)
            ? Enum.GetValues<HIT_DETAIL>().FirstOrDefault(next => next > sound, HIT_DETAIL.NONE)
            : HIT_DETAIL.NONE;
}
