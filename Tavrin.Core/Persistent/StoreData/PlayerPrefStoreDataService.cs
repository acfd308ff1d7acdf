using System.Globalization;
using Tavrin.Core.Json;
using Tavrin.Engine;

namespace Tavrin.Core.Persistent.StoreData;

/// <summary>Keeps each record as a preference. Preferences cannot be listed, so each entity name also has a list of its ids.</summary>
public sealed class PlayerPrefStoreDataService(IJsonService serializationService, IPreferences preferences) : StoreDataService
{
    private const string ENTITY_NAME_FORMAT = "{0}-{1}";

    private readonly IJsonService _serializationService = serializationService;
    private readonly EntitiyList _entitiyList = new(serializationService, preferences);

    public override void Delete(string entityName, string entityId)
    {
        preferences.DeleteKey(Key(entityName, entityId));
        _entitiyList.Remove(entityName, entityId);
    }

    public override T? Load<T>(string entityName, string entityId, T? defaultValue = default, int maxLength = MaxRecordLength)
        where T : default
    {
        var key = Key(entityName, entityId);
        return preferences.HasKey(key)
            ? Read(_serializationService, preferences.GetString(key), entityName, entityId, defaultValue, maxLength)
            : defaultValue;
    }

    public override void Save<T>(string entityName, string entityId, T value)
    {
        // Listed first: an id without a record is skipped, but a record without its id could never be found.
        _entitiyList.Add(entityName, entityId);
        preferences.SetString(Key(entityName, entityId), _serializationService.Serialize(value));
    }

    protected override List<string> ListEntities(string entityName) => _entitiyList.GetAll(entityName);

    private static string Key(string entityName, string entityId) =>
        string.Format(CultureInfo.InvariantCulture, ENTITY_NAME_FORMAT, entityName, entityId);

    /// <summary>The ids of each entity name, in the order they were first saved.</summary>
    private sealed class EntitiyList(IJsonService json, IPreferences preferences)
    {
        // Devices already hold lists under this spelling.
        private const string ENTITY_LIST_FORMAT = "{0}.entitiyList";

        // A list that cannot be read lists nothing, and is written anew at the next save.
        public List<string> GetAll(string name) => Read<List<string>>(json, preferences.GetString(ListKey(name)), name, "list", null) ?? [];

        public void Add(string name, string id)
        {
            var ids = GetAll(name);
            if (!ids.Contains(id))
            {
                Write(name, [.. ids, id]);
            }
        }

        public void Remove(string name, string id)
        {
            var ids = GetAll(name);
            if (ids.Remove(id))
            {
                Write(name, ids);
            }
        }

        private static string ListKey(string name) => string.Format(CultureInfo.InvariantCulture, ENTITY_LIST_FORMAT, name);

        private void Write(string name, List<string> ids) => preferences.SetString(ListKey(name), json.Serialize(ids));
    }
}
