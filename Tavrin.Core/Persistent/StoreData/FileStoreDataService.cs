/*
 * Stores records as one JSON file each, named after the entity and the id, in a subfolder made
 * when the service is constructed. Saving, loading and deleting build the path in the same way,
 * and listing recovers the ids from the file names, so the name format ties them all together. The
 * base class builds its bulk operations on these methods and turns unreadable content into the
 * default.
 */
using System.Globalization;
using Tavrin.Core.Json;
using Tavrin.Engine;

namespace Tavrin.Core.Persistent.StoreData;

/// <summary>Keeps each record as a JSON file in the data folder; the folder's listing is the list of records.</summary>
public sealed class FileStoreDataService : StoreDataService
{
    private const string ENTITIY_NAME_FORMAT = "{0}-{1}.json";

    private readonly IJsonService _serializationService;
    private readonly DataFolder _dataFolder;

    public FileStoreDataService(IJsonService serializationService, DataFolder dataFolder)
    {
        _serializationService = serializationService;
        _dataFolder = dataFolder;
        directory = dataFolder.CreateSubfolder("Entities");
    }

    public string directory { get; }

    /// <summary>
    /// Deleting a record that has no file does nothing, as File.Delete ignores a missing file.
    /// </summary>
    public override void Delete(string entityName, string entityId) => File.Delete(CreatePath(entityName, entityId));

    public override T? Load<T>(string entityName, string entityId, T? defaultValue = default, int maxLength = MaxRecordLength)
        where T : default
    {
        // A missing record returns the default silently, whereas one that is too long also logs a
        // warning.
        if (!Exists(entityName, entityId))
        {
            return defaultValue;
        }

        // Judged by its length before it is read, so that a huge file costs no memory.
        var path = CreatePath(entityName, entityId);
        return new FileInfo(path).Length is var length && length > maxLength
            ? Absent(entityName, entityId, $"{length} bytes", defaultValue)
            : Read(_serializationService, File.ReadAllText(path), entityName, entityId, defaultValue, maxLength);
    }

    public override void Save<T>(string entityName, string entityId, T value) =>
        _dataFolder.Write(CreatePath(entityName, entityId), _serializationService.Serialize(value));

    /// <summary>
    /// Splitting at the first hyphen only lets an id contain hyphens: "match-a-b.json" gives "a-b".
    /// The entity name itself must have none. The names are gathered into a list first, so the
    /// caller can delete files while going through it.
    /// </summary>
    protected override List<string> ListEntities(string entityName) =>
    [
        .. Directory.EnumerateFiles(directory, FileName(entityName, "*"))
            .Select(path => Path.GetFileNameWithoutExtension(path).Split('-', 2)[1]),
    ];

    private static string FileName(string entityName, string entityId) =>
        string.Format(CultureInfo.InvariantCulture, ENTITIY_NAME_FORMAT, entityName, entityId);

    private string CreatePath(string entityName, string entityId) =>
        _dataFolder.PathOf(Path.Combine(directory, FileName(entityName, entityId)));

    private bool Exists(string entityName, string entityId) => File.Exists(CreatePath(entityName, entityId));
}
