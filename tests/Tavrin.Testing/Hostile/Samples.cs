using System.Collections;
using System.Reflection;

namespace Tavrin.Testing.Hostile;

/// <summary>
/// Plausible values of any model, made by looking at its members: small ids, Persian texts, two of each list with their
/// entries' indexes in order, dates near the test's clock. They stand in for a server's answers where a recorded one would need a whole game to be played first.
/// </summary>
public static class Samples
{
    private const int Depth = 5;

    public static object? Of(Type type) => Of(type, Depth);

    // Rounds, steps and the like are told apart by their index, and a list must hold them in order.
    private static object? Entry(Type type, int position, int depth)
    {
        var entry = Of(type, depth);
        if (entry is not null && type.GetProperty("index") is { CanWrite: true, PropertyType: var index } property
            && (index == typeof(int) || index == typeof(long)))
        {
            property.SetValue(entry, Convert.ChangeType(position, index, System.Globalization.CultureInfo.InvariantCulture));
        }

        return entry;
    }

    private static object? Of(Type type, int depth)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
        {
            return "متن نمونه";
        }

        if (type.IsEnum)
        {
            var values = Enum.GetValuesAsUnderlyingType(type);
            return Enum.ToObject(type, values.Length > 1 ? values.GetValue(1)! : values.GetValue(0)!);
        }

        if (type == typeof(bool))
        {
            return true;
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

        if (type.IsPrimitive || type == typeof(decimal))
        {
            return Convert.ChangeType(type == typeof(double) || type == typeof(float) || type == typeof(decimal) ? 2.5 : 7, type,
                System.Globalization.CultureInfo.InvariantCulture);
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
            if (Of(arguments[0], depth - 1) is { } key)
            {
                dictionary[key] = Of(arguments[1], depth - 1);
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
                property.SetValue(instance, Of(property.PropertyType, depth - 1));
            }
        }

        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => !field.IsInitOnly))
        {
            field.SetValue(instance, Of(field.FieldType, depth - 1));
        }

        return instance;
    }
}
