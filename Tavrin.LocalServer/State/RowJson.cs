/*
 * Turns rows and scheduled work into UTF-8 JSON and back, with the same options both ways. Table
 * compares the bytes from Write with the stored ones to find changed rows, and Appointment to find
 * equal work, so equal values must give equal bytes.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tavrin.LocalServer.State;

/// <summary>The stored form of rows and of scheduled work.</summary>
internal static class RowJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { LeaveOutComputedProperties } },
    };

    public static byte[] Write(object value) => JsonSerializer.SerializeToUtf8Bytes(value, value.GetType(), Options);

    public static object Read(byte[] json, Type type) => JsonSerializer.Deserialize(json, type, Options)!;

    /// <summary>
    /// Tells two kinds of property without a usable setter apart by their getter. An automatic "int
    /// A { get; }" holds state and throws, while "int B =&gt; A + 1" can be worked out again and is
    /// left out.
    /// </summary>
    private static void LeaveOutComputedProperties(JsonTypeInfo type)
    {
        // The list is a copy, since the loop removes from type.Properties.
        foreach (var property in type.Properties.Where(property => property.Set is null).ToList())
        {
            if (property.AttributeProvider is PropertyInfo { GetMethod: { } getter }
                && getter.IsDefined(typeof(CompilerGeneratedAttribute)))
            {
                throw new InvalidOperationException($"{type.Type.Name}.{property.Name} needs a setter, or a restart would lose it.");
            }

            type.Properties.Remove(property);
        }
    }
}
