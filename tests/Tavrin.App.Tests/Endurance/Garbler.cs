using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tavrin.App.Tests.Endurance;

/// <summary>Takes members out of JSON, also out of JSON that travels as a text inside it.</summary>
internal static partial class Garbler
{
    public static JToken Parse(string json) =>
        JToken.ReadFrom(new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None });

    /// <summary>Removes or nulls one kind of member, in one place or wherever it occurs, and says what it did.</summary>
    public static string Damage(JToken root, Random random)
    {
        // By kind first, or the members of long lists would take every blow.
        var kinds = (root as JContainer)?.Descendants()
            .Where(token => token is not JProperty)
            .GroupBy(token => Indexes().Replace(token.Path, "[]"))
            .ToList();
        if (kinds is null or [])
        {
            return "nothing to damage";
        }

        var kind = random.ByWeight(kinds, kind => kind.First() is JContainer || HoldsJson(kind.First()) ? 4 : 1);
        var victims = random.Hits(0.5) ? [.. kind] : new List<JToken> { random.OneOf([.. kind]) };
        var damage = random.Next(3);
        var said = victims.ConvertAll(victim => Damage(victim, damage, random));
        return $"{kind.Key} {said[0]} x{victims.Count}";
    }

    private static string Damage(JToken victim, int damage, Random random)
    {
        if (damage > 0 && HoldsJson(victim))
        {
            var inner = Parse(victim.ToString());
            var said = Damage(inner, random);
            victim.Replace(inner.ToString(Formatting.None));
            return $"({said})";
        }

        if (damage == 0)
        {
            (victim.Parent as JProperty ?? victim).Remove();
            return "missing";
        }

        if (damage == 1 && victim is JContainer container)
        {
            container.RemoveAll();
            return "empty";
        }

        victim.Replace(JValue.CreateNull());
        return "null";
    }

    private static bool HoldsJson(JToken token) => token is JValue { Value: string and ['{', '"', .., '}'] };

    [GeneratedRegex(@"\[\d+\]")]
    private static partial Regex Indexes();
}
