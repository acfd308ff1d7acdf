namespace Tavrin.Core.Json;

/// <summary>Reads and writes every JSON text of the client. Text that does not fit throws; "null" and "" read as null.</summary>
public interface IJsonService
{
    T? Deserialize<T>(string value);

    object? Deserialize(string value, Type type);

    string Serialize(object? value);
}
