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
        configurations.Add(typeof(OAuthTokens), CreateConfig<PlayerPrefStoreDataService>("OAuthTokens"));
        configurations.Add(typeof(ShopCache), CreateConfig<PlayerPrefStoreDataService>("ShopCache"));
        configurations.Add(typeof(LevelDescriptorsCache), CreateConfig<PlayerPrefStoreDataService>("LevelDescriptorsCache"));
        configurations.Add(typeof(Game), CreateConfig<FileStoreDataService>("Game"));
        configurations.Add(typeof(PendingRequest), CreateConfig<FileStoreDataService>("PendingRequest"));
        configurations.Add(typeof(ReviewStatus), CreateConfig<PlayerPrefStoreDataService>("ReviewStatus"));
        configurations.Add(typeof(GeneralSettings), CreateConfig<PlayerPrefStoreDataService>("NewGeneralSettings"));
        configurations.Add(typeof(GameChatClearDate), CreateConfig<PlayerPrefStoreDataService>("GameChatClearDate"));
        configurations.Add(typeof(OneTimeRun), CreateConfig<PlayerPrefStoreDataService>("OneTimeRun"));
        configurations.Add(typeof(WatchedAds), CreateConfig<PlayerPrefStoreDataService>("WatchedAds"));
        configurations.Add(typeof(TutorialCache), CreateConfig<PlayerPrefStoreDataService>("TutorialCache"));
        configurations.Add(typeof(GroupGameAnswerCache), CreateConfig<FileStoreDataService>("GroupGameAnswerCache"));
        configurations.Add(typeof(TempLoginCredential), CreateConfig<PlayerPrefStoreDataService>("TempLoginCredential"));
        configurations.Add(typeof(TempEmailRegistrationCredential), CreateConfig<PlayerPrefStoreDataService>("TempEmailRegistrationCredential"));
        configurations.Add(typeof(TempMobileRegistrationCredential), CreateConfig<PlayerPrefStoreDataService>("TempMobileRegistrationCredential"));
    }

    private Config CreateConfig<TStore>(string name)
        where TStore : IStoreDataService => new(name, _storeDataServices[typeof(TStore)]);

    /// <summary>Where the records of one type are kept.</summary>
    public sealed record Config(string entityName, IStoreDataService storeDataService);
}
