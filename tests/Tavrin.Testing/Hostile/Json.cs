using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tavrin.Testing.Hostile;

/// <summary>Reads JSON as it stands: dates stay texts, and no depth is refused.</summary>
public static class Json
{
    public static JToken Parse(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None, MaxDepth = null };
        return JToken.ReadFrom(reader);
    }

    public static JToken? TryParse(string json)
    {
        try
        {
            return Parse(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
