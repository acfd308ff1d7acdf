/*
 * Turns the text of an animation event into a reflection call on the target. The text is parsed
 * into a method name and at most one typed argument, the argument's type helps to pick the
 * overload, and a method that isn't found is logged rather than thrown.
 */
using System.Globalization;
using System.Reflection;

namespace Tavrin.Core.Views;

/// <summary>Relays a clip's event, written "Method" or "Method kind:value" with the kind s, i or f, to its target's method.</summary>
public sealed class AnimationEventDispatcher(object target)
{
    private const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public object target { get; set; } = target;

    public void DispatchAnimationEvent(string functionNameAndParameter)
    {
        var function = FunctionStructure.Parse(functionNameAndParameter);
        object[] arguments = function.hasParameter ? [function.parameterValue!] : [];
        // The lookup uses the argument's runtime type: "Hit i:3" seeks a Hit that accepts an int,
        // and "Hit" alone one without parameters.
        if (target.GetType().GetMethod(function.functionName, Methods, Type.GetTypeArray(arguments)) is { } method)
        {
            // An exception from the method reaches the caller as itself, not inside a
            // TargetInvocationException.
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
        }
        else
        {
            Log.Error($"The animation event {function.functionName} has no receiver on {target.GetType().Name}");
        }
    }

    private readonly record struct FunctionStructure(string functionName, object? parameterValue)
    {
        public bool hasParameter => parameterValue is not null;

        public static FunctionStructure Parse(string text)
        {
            var pieces = text.Split(' ');
            // "Jump f:0.5" yields Jump and 0.5f. The invariant culture keeps the point a decimal
            // separator on every system. An unknown kind, or one without a colon, throws.
            return new FunctionStructure(pieces[0], pieces.Length < 2 ? null : pieces[1].Split(':') switch
            {
                ["s", var value, ..] => value,
                ["i", var value, ..] => int.Parse(value, CultureInfo.InvariantCulture),
                ["f", var value, ..] => float.Parse(value, CultureInfo.InvariantCulture),
                var other => throw new FormatException($"Invalid Parameter type: '{other[0]}'"),
            });
        }
    }
}
