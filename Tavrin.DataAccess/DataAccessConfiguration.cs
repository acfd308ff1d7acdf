using Tavrin.Core.Persistent.StoreData;
using Tavrin.Domain;
using Tavrin.Domain.Account;
using Tavrin.Domain.Ads;
using Tavrin.Domain.Client;
using Tavrin.Domain.Games;
using Tavrin.Domain.Levels;
using Tavrin.Domain.OneTimeRuns;
using Tavrin.Domain.PendingRequests;
using Tavrin.Domain.Reviews;
using Tavrin.Domain.Settings;
using Tavrin.Domain.Shops;

namespace Tavrin.DataAccess;

/// <summary>The store and the entity name of every stored type.</summary>
public sealed class DataAccessConfiguration
{
    private readonly Dictionary<Type, Config> configurations = [];
    private readonly Dictionary<Type, IStoreDataService> _storeDataServices;

    public DataAccessConfiguration(IEnumerable<IStoreDataService> storeDataServices)
    {
        _storeDataServices = storeDataServices.ToDictionary(store => store.GetType());
        Configure();
    }

    public Config GetConfig<TEntity>()
        where TEntity : Entity => GetConfig(typeof(TEntity));

    public Config GetConfig(Type type) => configurations[type];

    // The names are spelled out because they are keys on players' devices: renaming a class must not change them.
    private void Configure()
    {
        Add<OAuthTokens, PlayerPrefStoreDataService>("OAuthTokens");
        Add<ShopCache, PlayerPrefStoreDataService>("ShopCache");
        Add<LevelDescriptorsCache, PlayerPrefStoreDataService>("LevelDescriptorsCache");
        Add<Game, FileStoreDataService>("Game");
        Add<PendingRequest, FileStoreDataService>("PendingRequest", PendingRequest.LongestStored);
        Add<ReviewStatus, PlayerPrefStoreDataService>("ReviewStatus");
        Add<GeneralSettings, PlayerPrefStoreDataService>("NewGeneralSettings");
        Add<GameChatClearDate, PlayerPrefStoreDataService>("GameChatClearDate");
        Add<OneTimeRun, PlayerPrefStoreDataService>("OneTimeRun");
        Add<WatchedAds, PlayerPrefStoreDataService>("WatchedAds");
        Add<TutorialCache, PlayerPrefStoreDataService>("TutorialCache");
        Add<GroupGameAnswerCache, FileStoreDataService>("GroupGameAnswerCache");
        Add<TempLoginCredential, PlayerPrefStoreDataService>("TempLoginCredential");
        Add<TempEmailRegistrationCredential, PlayerPrefStoreDataService>("TempEmailRegistrationCredential");
        Add<TempMobileRegistrationCredential, PlayerPrefStoreDataService>("TempMobileRegistrationCredential");
    }

    private void Add<TEntity, TStore>(string name, int maxLength = StoreDataService.MaxRecordLength)
        where TStore : IStoreDataService => configurations.Add(typeof(TEntity), CreateConfig<TStore>(name, maxLength));

    private Config CreateConfig<TStore>(string name, int maxLength)
        where TStore : IStoreDataService => new(name, _storeDataServices[typeof(TStore)], maxLength);

    /// <summary>Where the records of one type are kept, and the longest of them that is read.</summary>
    public sealed record Config(string entityName, IStoreDataService storeDataService, int maxLength);
}
