using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Tavrin.Core.Json;

/// <summary>The game's JSON dialect: names as declared, no nulls, no computed properties, integer enumerations, ISO dates.</summary>
public sealed class JsonService : IJsonService
{
    // A resolver caches the contracts it has built, so there is one for the whole process.
    private static readonly WritablePropertiesOnlyResolver Resolver = new();

    private readonly JsonSerializerSettings _serializeOptions = CreateSettings();
    private readonly JsonSerializerSettings _deserializeOptions = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        CheckAdditionalContent = true,
        Converters = [new WholeNumberConverter(), new FiniteNumberConverter(), new EnumValueConverter()],
    };

    /// <summary>The dialect as settings, for a transport that does its own reading and writing.</summary>
    public static JsonSerializerSettings CreateSettings() => new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        ContractResolver = Resolver,
        Converters = [new WholeNumberConverter(), new FiniteNumberConverter(), new EnumValueConverter()],
    };

    public T? Deserialize<T>(string value) => (T?)Deserialize(value, typeof(T));

    public object? Deserialize(string value, Type type)
    {
        using var reader = new NullEntrySkippingReader(value);
        return JsonSerializer.Create(_deserializeOptions).Deserialize(reader, type);
    }

    public string Serialize(object? value) => JsonConvert.SerializeObject(value, _serializeOptions);

    /// <summary>Leaves out members without a public setter, which includes every member of an anonymous type.</summary>
    private sealed class WritablePropertiesOnlyResolver : DefaultContractResolver
    {
        protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization) =>
            [.. base.CreateProperties(type, memberSerialization).Where(property => property.Writable)];
    }

    /// <summary>Ignores a null among a list's entries as a null member is ignored, so that no mapping meets a hole.</summary>
    private sealed class NullEntrySkippingReader(string text) : JsonTextReader(new StringReader(text))
    {
        public override bool Read()
        {
            var isEntry = TokenType is not (JsonToken.None or JsonToken.PropertyName);
            while (base.Read())
            {
                if (!isEntry || TokenType != JsonToken.Null)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
