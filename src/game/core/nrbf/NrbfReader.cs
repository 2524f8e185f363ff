/*
 * Rebuilds an object of a requested type from a stream. Read decodes the bytes, checks the type
 * names and starts ReadValue at the root. ReadValue checks each value against the type expected
 * there and passes arrays and classes to the other readers, which call it again for their parts. A
 * mismatch ends the whole read with InvalidDataException.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Reflection;

namespace Veltrana.Game.Core;

/// <summary>Reads a peer's MS-NRBF stream. The type asked for decides what is created; the stream only supplies values.</summary>
static class NrbfReader
{
    /// <summary>
    /// Limits the stream's length in bytes and, in ItemsOf, the number of elements in an array of
    /// numbers.
    /// </summary>
    const int MaxBytes = 1 << 20;

    // A few bytes can claim a run of billions of nulls, and no outfit or bag comes near this.
    const int MaxObjectsInArray = 64;

    /// <exception cref="InvalidDataException">The bytes are not a sound record of that type.</exception>
    public static T Read<T>(byte[] bytes)
    {
        Require(bytes.Length <= MaxBytes, "is too long");
        try
        {
            var root = NrbfDecoder.Decode(new MemoryStream(bytes), out var records);
            // Looks at every class and array record, also those that the root does not lead to,
            // before any object is created.
            foreach (var record in records.Values.Where(record => record is ClassRecord or ArrayRecord))
                Require(NrbfTypes.IsAllowed(record.TypeName.FullName), "names a type that is not allowed");
            return (T)ReadValue(typeof(T), root);
        }
        // The decoder reports damage through half a dozen unrelated exception types.
        catch (Exception error) when (error is not (InvalidDataException or OutOfMemoryException))
        {
            // Faults found by Require already have the right type and pass unwrapped with their
            // own message.
            throw new InvalidDataException("The stream is damaged.", error);
        }
    }

    static object ReadValue(Type type, object? raw)
    {
        // A primitive may come wrapped in a record or as a bare value; from here on both look
        // alike.
        if (raw is PrimitiveTypeRecord primitive)
            raw = primitive.Value;
        if (type.IsPrimitive || type == typeof(string))
        {
            // The type must match exactly: an int where a ushort belongs is refused, not
            // converted. Null is refused too.
            Require(raw?.GetType() == type, $"has no {type.Name} where one belongs");
            return raw!;
        }
        // Null fails here as well. The casts below count on this check.
        Require(
            raw is SerializationRecord record && record.TypeName.FullName == NrbfTypes.NameOf(type),
            $"has no {type.Name} where one belongs"
        );
        return type.IsArray ? ReadArray(type.GetElementType()!, (ArrayRecord)raw!) : ReadClass(type, (ClassRecord)raw!);
    }

    static object ReadClass(Type type, ClassRecord record)
    {
        if (type.IsEnum)
        {
            // An enum arrives as a record with one int member, value__. Enum.ToObject accepts any
            // number, so IsDefined has to refuse those without a name.
            var value = Enum.ToObject(type, record.GetInt32("value__"));
            Require(Enum.IsDefined(type, value), $"has an unknown {type.Name}");
            return value;
        }
        // A pair cannot be filled field by field once it exists, so both halves are read first.
        if (type == typeof(KeyValuePair<string, string>))
            return KeyValuePair.Create(Member<string>(record, "key"), Member<string>(record, "value"));
        // A dictionary without the KeyValuePairs member is read as empty. A repeated key makes the
        // constructor throw, which Read reports as damage.
        if (type == typeof(Dictionary<string, string>))
            return new Dictionary<string, string>(
                record.HasMember("KeyValuePairs") ? Member<KeyValuePair<string, string>[]>(record, "KeyValuePairs") : []
            );
        return type.IsAssignableTo(typeof(IList)) ? ReadList(type, record) : ReadFields(type, record);
    }

    static object ReadFields(Type type, ClassRecord record)
    {
        // The type needs a constructor without parameters.
        var value = Activator.CreateInstance(type)!;
        var nullability = new NullabilityInfoContext();
        foreach (var member in NrbfTypes.FieldsOf(type))
        {
            var raw = record.GetRawValue(member.Name);
            // Null in a nullable field leaves what the constructor put there. In any other field
            // it goes on to ReadValue, which refuses it.
            if (raw != null || nullability.Create(member).WriteState != NullabilityState.Nullable)
                member.SetValue(value, ReadValue(member.FieldType, raw));
        }
        return value;
    }

    static IList ReadList(Type type, ClassRecord record)
    {
        var element = type.GenericTypeArguments[0];
        var items = ItemsOf(record.GetArrayRecord("_items"));
        var size = record.GetInt32("_size");
        // A list's inner array is often longer than the list: three entries may sit in an array of
        // four. Only the first _size items count, and the rest are not read.
        Require(size >= 0 && size <= items.Length, "has a list longer than its items");
        var list = (IList)Activator.CreateInstance(type)!;
        for (var i = 0; i < size; i++)
            list.Add(ReadValue(element, items.GetValue(i)));
        return list;
    }

    static Array ReadArray(Type element, ArrayRecord record)
    {
        var items = ItemsOf(record);
        var array = Array.CreateInstance(element, items.Length);
        for (var i = 0; i < items.Length; i++)
            array.SetValue(ReadValue(element, items.GetValue(i)), i);
        return array;
    }

    /// <summary>
    /// The length is tested before GetArray, which allocates the whole array. Arrays of other
    /// element types, and a missing array, end in the exception.
    /// </summary>
    static Array ItemsOf(ArrayRecord? record) =>
        record switch
        {
            SZArrayRecord<ushort> { Length: <= MaxBytes } numbers => numbers.GetArray(),
            SZArrayRecord<ulong> { Length: <= MaxBytes } numbers => numbers.GetArray(),
            SZArrayRecord<SerializationRecord> { Length: <= MaxObjectsInArray } objects => objects.GetArray(),
            _ => throw new InvalidDataException("The stream has an array of the wrong kind or size."),
        };

    /// <summary>
    /// Unlike ReadFields, this lets no null through.
    /// </summary>
    static T Member<T>(ClassRecord record, string name) => (T)ReadValue(typeof(T), record.GetRawValue(name));

    /// <summary>
    /// The fault completes a sentence that begins "The stream", so it starts with a verb.
    /// </summary>
    static void Require(bool condition, string fault)
    {
        if (!condition)
            throw new InvalidDataException($"The stream {fault}.");
    }
}
