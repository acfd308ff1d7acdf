using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;

namespace Tavrin.Core.Json;

/// <summary>
/// Reads fractions strictly: one beyond its type's range, or not a number at all, is unreadable rather than taken as an infinity,
/// so that a discount of 1E+308 never shows as one without end. A number written as text is read as before.
/// </summary>
public sealed class FiniteNumberConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) =>
        (Nullable.GetUnderlyingType(objectType) ?? objectType) is var type && (type == typeof(float) || type == typeof(double));

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        double? number = reader.TokenType switch
        {
            JsonToken.Null when type != objectType => null,
            JsonToken.Integer or JsonToken.Float => reader.Value is BigInteger big
                ? (double)big
                : Convert.ToDouble(reader.Value, CultureInfo.InvariantCulture),
            JsonToken.String when double.TryParse(
                (string)reader.Value!, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) => parsed,
            _ => throw Unreadable(reader, type),
        };
        return number switch
        {
            null => null,
            { } value when type == typeof(float) && float.IsFinite((float)value) => (float)value,
            { } value when type == typeof(double) && double.IsFinite(value) => value,
            _ => throw Unreadable(reader, type),
        };
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Fractions are written as they are.");

    private static JsonSerializationException Unreadable(JsonReader reader, Type type) =>
        new($"{reader.Path} holds no finite {type.Name}.");
}
