/*
 * Keeps the club lists by category, shared by the whole process. The properties cannot be
 * reassigned, but whatever changes a list's contents changes them for every reader.
 */
namespace Veltrana.Game.Core;

public static class ClubData
{
    public static Clubs Drivers { get; } = new();
    public static Clubs Woods { get; } = new();
    public static Clubs IronSets { get; } = new();
    public static Clubs Wedges { get; } = new();
    public static Clubs SandWedges { get; } = new();
    public static Putters Putters { get; } = new();
}
