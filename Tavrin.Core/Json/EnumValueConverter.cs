/*
 * Turns a JSON integer or string into an enumeration value, or throws with the path of the token.
 * ReadJson strips a nullable wrapper, picks a candidate by token type, sends integers through
 * FromNumber for a range check and then applies the closed set test. A null candidate means
 * unreadable, and the last step throws for it.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Newtonsoft.Json;
using Tavrin.Core.Attributes;

namespace Tavrin.Core.Json;

/// <summary>
/// Reads enumerations from their numbers or names, as the reader always did, but never wraps a number beyond the enumeration's own
/// range into some other value; and for a <see cref="ClosedSetAttribute"/> enumeration, refuses a value that it does not define.
/// </summary>
public sealed class EnumValueConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => (Nullable.GetUnderlyingType(objectType) ?? objectType).IsEnum;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        // Null is accepted only for a nullable enumeration; for a plain one it falls through to
        // the exception.
        if (reader.TokenType == JsonToken.Null && type != objectType)
        {
            return null;
        }

        // TryParse also takes digits in quotes, so the text "2" reads as the number 2.
        var value = reader.TokenType switch
        {
            JsonToken.Integer => FromNumber(reader.Value switch
            {
                BigInteger big => big,
                var number => new BigInteger(Convert.ToInt64(number, CultureInfo.InvariantCulture)),
            }, type),
            JsonToken.String when Enum.TryParse(type, (string)reader.Value!, ignoreCase: true, out var named) => named,
            _ => null,
        };
        // Without the attribute an undefined number passes: 99 comes back as it is when it lies in
        // range.
        return value is not null && (!type.IsDefined(typeof(ClosedSetAttribute)) || Enum.IsDefined(type, value))
            ? value
            : throw new JsonSerializationException($"{reader.Path} holds no {type.Name}.");
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Enumerations are written as they are.");

    private static object? FromNumber(BigInteger number, Type type)
    {
        var underlying = Enum.GetUnderlyingType(type);
        var (least, most) = underlying == typeof(ulong) ? (BigInteger.Zero, new BigInteger(ulong.MaxValue))
            : underlying == typeof(uint) ? (BigInteger.Zero, new BigInteger(uint.MaxValue))
            : underlying == typeof(long) ? (new BigInteger(long.MinValue), new BigInteger(long.MaxValue))
            : underlying == typeof(short) ? (new BigInteger(short.MinValue), new BigInteger(short.MaxValue))
            : underlying == typeof(byte) ? (BigInteger.Zero, new BigInteger(byte.MaxValue))
            : (new BigInteger(int.MinValue), new BigInteger(int.MaxValue));
        // The range is checked before ToObject because that keeps only the low bits: 300 in a byte
        // enumeration would become 44.
        return number >= least && number <= most ? Enum.ToObject(type, (long)number) : null;
    }
}
