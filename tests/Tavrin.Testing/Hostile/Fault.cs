using Newtonsoft.Json.Linq;

namespace Tavrin.Testing.Hostile;

/// <summary>One blow to a member: what it puts in the member's place, or nothing to take the member out.</summary>
public sealed record Fault(string Said, Func<JToken, JToken?> Replace)
{
    public static Fault To(string said, JToken value) => new(said, _ => value.DeepClone());

    /// <summary>A blow whose value is made only when it lands, for values too big to make on every draw.</summary>
    public static Fault To(string said, Func<JToken> value) => new(said, _ => value());

    public override string ToString() => Said;
}
