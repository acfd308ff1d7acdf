using Newtonsoft.Json;

namespace Tavrin.LocalServer.Http;

/// <summary>The JSON that the client speaks, over HTTP and on the hubs.</summary>
public static class Wire
{
    internal static JsonSerializerSettings Settings { get; } = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        Converters = { new DeclaredEnumsOnly() },
    };

    public static string Write(object value) => JsonConvert.SerializeObject(value, Settings);

    public static T? Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    /// <summary>Refuses a number that names no member, so that no rule has to.</summary>
    private sealed class DeclaredEnumsOnly : JsonConverter
    {
        public override bool CanWrite => false;

        public override bool CanConvert(Type objectType) => EnumOf(objectType).IsEnum;

        public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
            reader.Value switch
            {
                long number when number == (int)number && Enum.IsDefined(EnumOf(objectType), (int)number) =>
                    Enum.ToObject(EnumOf(objectType), number),
                null when reader.TokenType == JsonToken.Null && !objectType.IsEnum => null,
                _ => throw new JsonSerializationException($"Not a value of {EnumOf(objectType).Name}."),
            };

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            throw new NotSupportedException();

        private static Type EnumOf(Type type) => Nullable.GetUnderlyingType(type) ?? type;
    }
}
