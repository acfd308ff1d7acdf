using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Tavrin.Testing.Hostile;

/// <summary>
/// Plausible values of any model, made by looking at its members: ids and counts each of their own, Persian texts each of their
/// own, versions that read as versions, two of each list with their entries' indexes in order, dates near the test's clock. They
/// stand in for a server's answers where a recorded one would need a whole game to be played first. No two numbers or texts of
/// one sample are alike, so that a test can tell where each of them went.
/// </summary>
public static class Samples
{
    /// <summary>Where the numbers of a sample start unless told otherwise: past every index and small count.</summary>
    public const int From = 1_000;

    private const int Depth = 5;

    public static object? Of(Type type) => Of(type, From);

    /// <summary>A sample whose numbers and texts count up from <paramref name="from"/>, to keep them apart from another's.</summary>
    public static object? Of(Type type, int from) => new Maker(from).Of(type, null, Depth);

    private sealed class Maker(int from)
    {
        private int _next = from;

        // Rounds, steps and the like are told apart by their index, and a list must hold them in order.
        private object? Entry(Type type, int position, int depth)
        {
            var entry = Of(type, null, depth);
            if (entry is not null && type.GetProperty("index") is { CanWrite: true, PropertyType: var index } property
                && (index == typeof(int) || index == typeof(long)))
            {
                property.SetValue(entry, Convert.ChangeType(position, index, CultureInfo.InvariantCulture));
            }

            return entry;
        }

        public object? Of(Type type, string? member, int depth)
        {
            type = Nullable.GetUnderlyingType(type) ?? type;
            if (type == typeof(string))
            {
                var number = _next++;
                return member switch
                {
                    _ when member?.EndsWith("version", StringComparison.OrdinalIgnoreCase) == true =>
                        string.Create(CultureInfo.InvariantCulture, $"1.{number}.0"),
                    _ when member?.EndsWith("token", StringComparison.OrdinalIgnoreCase) == true =>
                        string.Create(CultureInfo.InvariantCulture, $"token-{number}"),
                    _ => string.Create(CultureInfo.InvariantCulture, $"متن نمونه {number}"),
                };
            }

            if (type.IsEnum)
            {
                var values = Enum.GetValuesAsUnderlyingType(type);
                return Enum.ToObject(type, values.Length > 1 ? values.GetValue(1)! : values.GetValue(0)!);
            }

            // A turn is finished once each of its questions was met, and a sample's turn holds two steps.
            if (type == typeof(bool))
            {
                return member != "finished";
            }

            if (type == typeof(DateTime))
            {
                return TestEngine.Start.UtcDateTime;
            }

            if (type == typeof(DateTimeOffset))
            {
                return TestEngine.Start;
            }

            if (type == typeof(TimeSpan))
            {
                return TimeSpan.FromSeconds(30);
            }

            if (type == typeof(Guid))
            {
                return new Guid("4f1c2a3b-0000-4000-8000-000000000007");
            }

            if (type == typeof(int) || type == typeof(long) || type == typeof(uint) || type == typeof(ulong))
            {
                return Convert.ChangeType(_next++, type, CultureInfo.InvariantCulture);
            }

            if (type == typeof(double) || type == typeof(float) || type == typeof(decimal))
            {
                return Convert.ChangeType(_next++ + 0.5, type, CultureInfo.InvariantCulture);
            }

            if (type.IsPrimitive)
            {
                return Convert.ChangeType(7, type, CultureInfo.InvariantCulture);
            }

            if (depth == 0)
            {
                return type.IsValueType ? Activator.CreateInstance(type) : null;
            }

            if (type.IsArray)
            {
                var element = type.GetElementType()!;
                var array = Array.CreateInstance(element, 2);
                array.SetValue(Entry(element, 0, depth - 1), 0);
                array.SetValue(Entry(element, 1, depth - 1), 1);
                return array;
            }

            if (type.IsGenericType && typeof(IDictionary).IsAssignableFrom(type))
            {
                var dictionary = (IDictionary)Activator.CreateInstance(type)!;
                var arguments = type.GetGenericArguments();
                if (Of(arguments[0], null, depth - 1) is { } key)
                {
                    dictionary[key] = Of(arguments[1], null, depth - 1);
                }

                return dictionary;
            }

            if (type.IsGenericType && typeof(IList).IsAssignableFrom(type))
            {
                var list = (IList)Activator.CreateInstance(type)!;
                var element = type.GetGenericArguments()[0];
                list.Add(Entry(element, 0, depth - 1));
                list.Add(Entry(element, 1, depth - 1));
                return list;
            }

            if (type.IsAbstract || type.IsInterface || type.GetConstructor(Type.EmptyTypes) is null && !type.IsValueType)
            {
                return null;
            }

            var instance = Activator.CreateInstance(type)!;
            foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                if (property is { CanWrite: true, SetMethod.IsPublic: true } && property.GetIndexParameters().Length == 0)
                {
                    property.SetValue(instance, Of(property.PropertyType, property.Name, depth - 1));
                }
            }

            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => !field.IsInitOnly))
            {
                field.SetValue(instance, Of(field.FieldType, field.Name, depth - 1));
            }

            return instance;
        }
    }
}
