using System.Text;
using Newtonsoft.Json;

namespace Tavrin.LocalServer.Http;

/// <summary>The JSON that the client speaks, over HTTP and on the hubs.</summary>
public static class Wire
{
    internal static JsonSerializerSettings Settings { get; } = Create();

    /// <summary>
    /// The same for the hubs, whose writer turns each piece of a message into UTF-8 on its own: the first half of a surrogate
    /// pair that ends a text waits there for its second, and its replacement lands in the next member's name or is lost. So each
    /// lone half is replaced before the writer sees it, in its own place, as the answers over HTTP carry it.
    /// </summary>
    internal static JsonSerializerSettings HubSettings { get; } = Create(new WholeCharacters());

    public static string Write(object value) => JsonConvert.SerializeObject(value, Settings);

    public static T? Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    private static JsonSerializerSettings Create(params JsonConverter[] writers) => new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        Converters = [new DeclaredEnumsOnly(), .. writers],
    };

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

    /// <summary>Writes each text with a replacement character for every lone half of a surrogate pair.</summary>
    private sealed class WholeCharacters : JsonConverter
    {
        public override bool CanRead => false;

        public override bool CanConvert(Type objectType) => objectType == typeof(string);

        public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
            throw new NotSupportedException();

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
        {
            var text = (string)value!;
            var hasHalves = text.AsSpan().IndexOfAnyInRange('\ud800', '\udfff') >= 0;
            writer.WriteValue(hasHalves ? Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text)) : text);
        }
    }
}
