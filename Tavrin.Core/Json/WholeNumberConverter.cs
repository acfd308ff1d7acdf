using System.Globalization;
using Newtonsoft.Json;

namespace Tavrin.Core.Json;

/// <summary>
/// Reads whole numbers strictly: a fraction where a whole number goes, or one beyond its type's range, is unreadable rather than
/// rounded or wrapped, so that an id of 7.2 or 5e-324 never quietly becomes another id. A whole number written with a fraction
/// part, such as 7.0, and a number written as text are read as before.
/// </summary>
public sealed class WholeNumberConverter : JsonConverter
{
    private static readonly Dictionary<Type, (decimal Least, decimal Most)> Ranges = new()
    {
        [typeof(byte)] = (byte.MinValue, byte.MaxValue),
        [typeof(sbyte)] = (sbyte.MinValue, sbyte.MaxValue),
        [typeof(short)] = (short.MinValue, short.MaxValue),
        [typeof(ushort)] = (ushort.MinValue, ushort.MaxValue),
        [typeof(int)] = (int.MinValue, int.MaxValue),
        [typeof(uint)] = (uint.MinValue, uint.MaxValue),
        [typeof(long)] = (long.MinValue, long.MaxValue),
        [typeof(ulong)] = (ulong.MinValue, ulong.MaxValue),
    };

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => Ranges.ContainsKey(Nullable.GetUnderlyingType(objectType) ?? objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        var value = reader.TokenType switch
        {
            JsonToken.Null when type != objectType => (decimal?)null,
            JsonToken.Integer => reader.Value switch
            {
                System.Numerics.BigInteger big => big >= (System.Numerics.BigInteger)decimal.MinValue
                    && big <= (System.Numerics.BigInteger)decimal.MaxValue ? (decimal)big : throw Unreadable(reader, type),
                var number => Convert.ToDecimal(number, CultureInfo.InvariantCulture),
            },
            JsonToken.Float => reader.Value switch
            {
                double number when double.IsFinite(number) && Math.Abs(number) < 1e28 && number == Math.Truncate(number) => (decimal)number,
                decimal number => number,
                _ => throw Unreadable(reader, type),
            },
            JsonToken.String when decimal.TryParse(
                (string)reader.Value!, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) => number,
            _ => throw Unreadable(reader, type),
        };
        if (value is null)
        {
            return null;
        }

        var (least, most) = Ranges[type];
        return value == decimal.Truncate(value.Value) && value >= least && value <= most
            ? Convert.ChangeType(value.Value, type, CultureInfo.InvariantCulture)
            : throw Unreadable(reader, type);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Whole numbers are written as they are.");

    private static JsonSerializationException Unreadable(JsonReader reader, Type type) =>
        new($"{reader.Path} holds no {type.Name}.");
}
