using System.Reflection;
using Microsoft.Extensions.DependencyInjection;

namespace Tavrin.Core.Views;

/// <summary>Hands the container's services to objects that the container did not construct.</summary>
public static class Injection
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, MethodInfo[]> Methods = [];

    /// <summary>Calls every <c>InjectServices</c> or <see cref="InjectAttribute"/> method of the target, base classes first.</summary>
    public static void Inject(this IServiceProvider services, object target)
    {
        foreach (var method in MethodsOf(target.GetType()))
        {
            var arguments = Array.ConvertAll(method.GetParameters(), parameter => services.GetRequiredService(parameter.ParameterType));
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
        }
    }

    private static MethodInfo[] MethodsOf(Type? type)
    {
        if (type is null || type == typeof(Component))
        {
            return [];
        }

        if (!Methods.TryGetValue(type, out var methods))
        {
            var own = type.GetMethods(Declared)
                .Where(method => method.Name == "InjectServices" || method.IsDefined(typeof(InjectAttribute)));
            Methods[type] = methods = [.. MethodsOf(type.BaseType), .. own];
        }

        return methods;
    }
}

/// <summary>Marks an injection method that goes by another name than <c>InjectServices</c>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute;
