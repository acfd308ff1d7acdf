using Newtonsoft.Json.Linq;

namespace Tavrin.Testing.Hostile;

/// <summary>One blow to a member: what it puts in the member's place, or nothing to take the member out.</summary>
public sealed record Fault(string Said, Func<JToken, JToken?> Replace)
{
    public static Fault To(string said, JToken value) => new(said, _ => value.DeepClone());

    public override string ToString() => Said;
}
