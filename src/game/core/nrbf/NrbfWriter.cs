/*
 * Serializes an object graph into one byte array, breadth first. WriteStream queues the root and
 * empties the queue, giving each entry a class or array record. WriteValue puts primitives,
 * strings and structs in place, but replaces other objects by a reference and queues them for a
 * record of their own. Primitive values carry no tag, so a reader depends on the types that
 * BinaryTypeOf and WriteTypeDetails have announced before them. The queue and lastId belong to one
 * stream, hence a new writer for each call of Write.
 */
using System.Collections;
using System.Formats.Nrbf;
using Member = (string Name, System.Type Type, object? Value);

namespace Veltrana.Game.Core;

/// <summary>Writes the types of <see cref="NrbfTypes"/> as an MS-NRBF stream. The class library has only a reader.</summary>
sealed class NrbfWriter(BinaryWriter output)
{
    const int RootId = 1;
    const int LibraryId = 2;

    /// <summary>
    /// Objects whose id has been written in a reference but whose record is still to come.
    /// Instances are not compared, so an object reached twice is written twice under two ids, and
    /// the graph must not contain a cycle.
    /// </summary>
    readonly Queue<(int Id, object Value)> referenced = [];
    /// <summary>
    /// Ids 1 and 2 belong to the root and the library, so the first value to need an id gets 3.
    /// </summary>
    int lastId = LibraryId;

    enum BinaryType : byte
    {
        Primitive = 0,
        String = 1,
        SystemClass = 3,
        Class = 4,
        PrimitiveArray = 7,
    }

    public static byte[] Write(object root)
    {
        using var stream = new MemoryStream();
        new NrbfWriter(new BinaryWriter(stream)).WriteStream(root);
        return stream.ToArray();
    }

    void WriteStream(object root)
    {
        // The header names the root by its id, so the root must be queued below under the same
        // one.
        Begin(SerializationRecordType.SerializedStreamHeader, RootId);
        output.Write(-1); // No header array.
        output.Write(1); // Version 1.0.
        output.Write(0);
        Begin(SerializationRecordType.BinaryLibrary, LibraryId);
        output.Write(NrbfTypes.Library);

        referenced.Enqueue((RootId, root));
        while (referenced.TryDequeue(out var next))
        {
            if (next.Value is Array array)
                WriteArray(next.Id, array);
            else
                WriteClass(next.Id, next.Value);
        }
        output.Write((byte)SerializationRecordType.MessageEnd);
    }

    /// <summary>
    /// Names, kinds, type details and values are four runs over the same list, so the nth entry of
    /// each belongs to the same member. The library id stands between the details and the values,
    /// and only for the game's own classes.
    /// </summary>
    void WriteClass(int id, object value)
    {
        var members = MembersOf(value);
        var isSystem = NrbfTypes.IsSystem(value.GetType());
        Begin(
            isSystem
                ? SerializationRecordType.SystemClassWithMembersAndTypes
                : SerializationRecordType.ClassWithMembersAndTypes,
            id
        );
        output.Write(NrbfTypes.NameOf(value.GetType()));
        output.Write(members.Count);
        members.ForEach(member => output.Write(member.Name));
        members.ForEach(member => output.Write((byte)BinaryTypeOf(member.Type)));
        members.ForEach(member => WriteTypeDetails(member.Type));
        if (!isSystem)
            output.Write(LibraryId);
        members.ForEach(member => WriteValue(member.Value));
    }

    void WriteArray(int id, Array array)
    {
        var element = array.GetType().GetElementType()!;
        // A primitive array has no kind byte: new ushort[] { 5 } gives its id, the length 1, the
        // code 14 and then the bare value 5.
        if (element.IsPrimitive)
        {
            Begin(SerializationRecordType.ArraySinglePrimitive, id);
            output.Write(array.Length);
        }
        else
        {
            Begin(SerializationRecordType.BinaryArray, id);
            output.Write((byte)0); // A plain array,
            output.Write(1); // of one dimension.
            output.Write(array.Length);
            output.Write((byte)BinaryTypeOf(element));
        }
        WriteTypeDetails(element);
        foreach (var item in array)
            WriteValue(item);
    }

    /// <summary>
    /// Handles a class member or an array element. Numbers and flags are written bare, the rest
    /// behind a record byte.
    /// </summary>
    void WriteValue(object? value)
    {
        switch (value)
        {
            case null:
                output.Write((byte)SerializationRecordType.ObjectNull);
                break;
            case bool flag:
                output.Write(flag);
                break;
            case int number:
                output.Write(number);
                break;
            case ushort number:
                output.Write(number);
                break;
            case ulong number:
                output.Write(number);
                break;
            case string text:
                Begin(SerializationRecordType.BinaryObjectString, ++lastId);
                output.Write(text);
                break;
            // Structs and enums are written in place as whole class records, under a negative id.
            // The counter still moves on: after id 7 the struct gets -8 and the next value 9. The
            // primitives are value types too, so their cases must come first.
            case ValueType:
                WriteClass(-++lastId, value);
                break;
            // The queued object keeps the id just written, which is how the reference finds its
            // record later.
            default:
                Begin(SerializationRecordType.MemberReference, ++lastId);
                referenced.Enqueue((lastId, value));
                break;
        }
    }

    /// <summary>
    /// Writes what a kind needs beyond its byte. A string needs nothing; a ulong and a ulong[] both
    /// give 16, as an array is reduced to its element first. NameOf throws here for a member type
    /// outside the table.
    /// </summary>
    void WriteTypeDetails(Type type)
    {
        switch (BinaryTypeOf(type))
        {
            case BinaryType.Primitive or BinaryType.PrimitiveArray:
                output.Write(PrimitiveCode(type.GetElementType() ?? type));
                break;
            case BinaryType.SystemClass:
                output.Write(NrbfTypes.NameOf(type));
                break;
            case BinaryType.Class:
                output.Write(NrbfTypes.NameOf(type));
                output.Write(LibraryId);
                break;
        }
    }

    void Begin(SerializationRecordType record, int id)
    {
        output.Write((byte)record);
        output.Write(id);
    }

    /// <summary>
    /// Lists, maps, pairs and enums get a fixed set of members, while other classes give their
    /// public fields. An array is an IList too, but WriteStream sends it to WriteArray, so it does
    /// not arrive here. Pairs and plain fields state the declared type, so that a null value still
    /// has one.
    /// </summary>
    static List<Member> MembersOf(object value) =>
        value switch
        {
            Enum => [Of("value__", Convert.ToInt32(value))],
            IList list => [Of("_items", ItemsOf(list)), Of("_size", list.Count), Of("_version", list.Count)],
            Dictionary<string, string> map =>
            [
                Of("Version", map.Count),
                Of("Comparer", EqualityComparer<string>.Default),
                Of("HashSize", map.Count),
                Of("KeyValuePairs", map.ToArray()),
            ],
            KeyValuePair<string, string> pair =>
            [
                ("key", typeof(string), pair.Key),
                ("value", typeof(string), pair.Value),
            ],
            _ =>
            [
                .. NrbfTypes
                    .FieldsOf(value.GetType())
                    .Select(member => (member.Name, member.FieldType, member.GetValue(value))),
            ],
        };

    /// <summary>
    /// Takes the type from the value itself, which therefore must not be null.
    /// </summary>
    static Member Of(string name, object value) => (name, value.GetType(), value);

    /// <summary>
    /// Gives an array of exactly Count elements, so a list of three yields three items and no spare
    /// capacity. Its type follows the list's type argument, as NameOf must find that array type in
    /// the table.
    /// </summary>
    static Array ItemsOf(IList list)
    {
        var items = Array.CreateInstance(list.GetType().GenericTypeArguments[0], list.Count);
        list.CopyTo(items, 0);
        return items;
    }

    /// <summary>
    /// An enum is not primitive to reflection, so it falls to the last arm and counts as a class.
    /// String must be caught before that arm, or it would pass for a system class.
    /// </summary>
    static BinaryType BinaryTypeOf(Type type) =>
        type switch
        {
            { IsPrimitive: true } => BinaryType.Primitive,
            _ when type == typeof(string) => BinaryType.String,
            _ when type.GetElementType() is { IsPrimitive: true } => BinaryType.PrimitiveArray,
            _ => NrbfTypes.IsSystem(type) ? BinaryType.SystemClass : BinaryType.Class,
        };

    /// <summary>
    /// Has to list the same types as the primitive cases of WriteValue. Type details are written
    /// before values, so an unsupported primitive such as float throws here before WriteValue could
    /// take it for a struct.
    /// </summary>
    static byte PrimitiveCode(Type type) =>
        Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => 1,
            TypeCode.Int32 => 8,
            TypeCode.UInt16 => 14,
            TypeCode.UInt64 => 16,
            _ => throw new NotSupportedException($"{type} is not sent over the network."),
        };
}
