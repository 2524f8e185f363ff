/*
 * Serves enum types through Json.Options: the factory accepts the type and builds a Converter
 * closed over it, which handles both values and map keys. Text read in either place goes through
 * Parse, so names follow one rule.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Veltrana.Contracts;

/// <summary>Writes an enum as its number and reads it from its number or its name. Map keys are names.</summary>
sealed class EnumJsonConverter : JsonConverterFactory
{
    public override bool CanConvert(Type type) => type.IsEnum;

    /// <summary>
    /// The enum is known only at run time, so reflection closes the generic converter over it.
    /// </summary>
    public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(type))!;

    sealed class Converter<T> : JsonConverter<T>
        where T : struct, Enum
    {
        /// <summary>
        /// A number need not belong to a member: 7 read as a SocialProvider gives the value 7.
        /// </summary>
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number
                ? (T)Enum.ToObject(type, reader.GetInt32())
                : Parse(reader.GetString());

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Convert.ToInt32(value));

        public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Parse(reader.GetString());

        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WritePropertyName(value.ToString());

        /// <summary>
        /// Case is ignored and digits in text count too, so "google" and "1" both give
        /// SocialProvider.Google; null or an unknown name throws.
        /// </summary>
        static T Parse(string? name) =>
            Enum.TryParse(name, ignoreCase: true, out T value)
                ? value
                : throw new JsonException($"\"{name}\" is no {typeof(T).Name}.");
    }
}
