using System.Text.Json;
using System.Text.Json.Serialization;

namespace Veltrana.Server.Scripts;

/// <summary>A script call and its answer as the wire writes them, with their shape known at build time.</summary>
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = true,
    IgnoreReadOnlyProperties = true,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true
)]
[JsonSerializable(typeof(BackendApi.ScriptRequest))]
[JsonSerializable(typeof(ScriptResult))]
sealed partial class ScriptJson : JsonSerializerContext
{
    public static readonly ScriptJson Wire = new(new JsonSerializerOptions(Contracts.Wire.Options));
}
