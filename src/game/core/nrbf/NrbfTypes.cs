/*
 * Fixes which types can be serialized and how each is named on the wire. Names is built once by
 * running Spell over the listed types. NameOf answers from it or throws for an unlisted type, and
 * IsAllowed tests a name against the same spellings. FieldsOf settles which members of a class
 * count and in what order.
 */
using System.Reflection;

namespace Veltrana.Game.Core;

/// <summary>The only types that travel in MS-NRBF, and their names on the wire.</summary>
static class NrbfTypes
{
    public const string Library = "Veltrana";
    const string SystemLibrary = "mscorlib";

    /// <summary>
    /// Must stay above Names: static fields are set in textual order, and a null here would make
    /// ToDictionary throw.
    /// </summary>
    public static readonly Type Comparer = EqualityComparer<string>.Default.GetType();

    static readonly Dictionary<Type, string> Names = new Type[]
    {
        typeof(BallFlightData),
        typeof(List<ushort>),
        typeof(List<ulong>),
        typeof(ushort[]),
        typeof(ulong[]),
        typeof(PlayerGameInfo),
        typeof(VIPPass),
        typeof(EquippedCustomItems),
        typeof(List<EquippedCustomItem>),
        typeof(EquippedCustomItem[]),
        typeof(EquippedCustomItem),
        typeof(EquippedCardClient[]),
        typeof(EquippedCardClient),
        typeof(EquippedCard),
        typeof(GameGlobals.ItemClass),
        typeof(GameGlobals.Sex),
        typeof(Dictionary<string, string>),
        typeof(KeyValuePair<string, string>[]),
        typeof(KeyValuePair<string, string>),
        Comparer,
        typeof(string),
    }.ToDictionary(type => type, Spell);

    static readonly HashSet<string> AllowedNames = [.. Names.Values];

    public static string NameOf(Type type) =>
        Names.GetValueOrDefault(type) ?? throw new NotSupportedException($"{type} is not sent over the network.");

    public static bool IsAllowed(string name) => AllowedNames.Contains(name);

    /// <summary>
    /// A constructed generic belongs to the assembly of its definition and an array to that of its
    /// element, so a list of EquippedCustomItem is a system type while EquippedCustomItem[] is not.
    /// </summary>
    public static bool IsSystem(Type type) => type.Assembly == typeof(object).Assembly;

    /// <summary>
    /// GetFields promises no order, so the metadata token gives a stable one.
    /// </summary>
    public static IEnumerable<FieldInfo> FieldsOf(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(member => member.MetadataToken);

    // The game's own names carry no namespace, so that moving a class does not change the format.
    static string Spell(Type type)
    {
        if (type == Comparer)
            return "System.Collections.Generic.GenericEqualityComparer`1[[System.String, mscorlib]]";
        if (type.IsArray)
            return Spell(type.GetElementType()!) + "[]";
        if (type.IsGenericType)
        {
            // Each argument carries its own library: a list of ushort becomes
            // System.Collections.Generic.List`1[[System.UInt16, mscorlib]].
            var arguments = type.GenericTypeArguments.Select(argument =>
                $"[{Spell(argument)}, {(IsSystem(argument) ? SystemLibrary : Library)}]"
            );
            return $"{type.Namespace}.{type.Name}[{string.Join(',', arguments)}]";
        }
        if (IsSystem(type))
            return type.FullName!;
        // GameGlobals.Sex is spelled GameGlobals+Sex.
        return type.IsNested ? $"{type.DeclaringType!.Name}+{type.Name}" : type.Name;
    }
}
