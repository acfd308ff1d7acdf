using Newtonsoft.Json;
using Tavrin.Core.Json;

namespace Tavrin.Services.Infrastructure;

/// <summary>Reading of JSON texts that travel inside other JSON.</summary>
internal static class JsonServiceExtensions
{
    /// <summary>Reads a text that must hold an object: a missing or empty one, or "null", fails like any malformed text.</summary>
    public static T DeserializeRequired<T>(this IJsonService json, string? text) where T : class =>
        json.Deserialize<T>(text ?? "") ?? throw new JsonSerializationException($"The text holds no {typeof(T).Name}.");
}
