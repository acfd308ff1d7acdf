/*
 * Registers the storage, server access and service classes with the container, in groups that
 * follow the layers from storage up to group play. Nothing is created here: the container builds
 * each object when it is first resolved, so a group may depend on one registered after it. Nearly
 * all are singletons, which matters because several services hold state in memory that their users
 * must share. What the host supplies has to be registered too before anything that needs it is
 * resolved.
 */
using Microsoft.Extensions.DependencyInjection;
using Tavrin.Core.Json;
using Tavrin.Core.Persistent.StoreData;
using Tavrin.Core.Securtiy;
using Tavrin.DataAccess;
using Tavrin.Services.Infrastructure;
using Tavrin.WebApi;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.Services;

/// <summary>Binds everything below the screens. The host supplies the device, the transport and the settings objects.</summary>
public static class ServiceBindings
{
    public static IServiceCollection AddServices(this IServiceCollection services)
    {
        // The order of these calls matters only where one service type is registered twice, since
        // the last registration then wins. The collection itself is returned so that the host can
        // chain further calls.
        AddStorage(services);
        AddServerAccess(services);
        AddAccount(services);
        AddAppServices(services);
        AddMatches(services);
        AddGroups(services);
        return services;
    }

    private static void AddStorage(IServiceCollection services)
    {
        services.AddSingleton<IJsonService, JsonService>();
        services.AddSingleton<ICryptographyService, CryptographyService>();
        // Two stores share one interface. A constructor that asks for a single IStoreDataService
        // gets the last one registered, the PlayerPrefStoreDataService, while one that asks for an
        // IEnumerable of them gets both in this order. Swapping the lines would change which store
        // a single request gets.
        services.AddSingleton<IStoreDataService, FileStoreDataService>();
        services.AddSingleton<IStoreDataService, PlayerPrefStoreDataService>();
        services.AddSingleton<DataAccessConfiguration>();
        services.AddSingleton<IRepository, Repository>();
    }

    private static void AddServerAccess(IServiceCollection services)
    {
        services.AddSingleton<IUrlService, UrlService>();
        // A lambda without parameters fits the ServerClock delegate, not a provider factory, so
        // the delegate itself is the registered instance. It reads ServerTime.now at each call and
        // so follows the clock that StartupService sets later; registering a time value would
        // freeze it.
        services.AddSingleton<ServerClock>(() => ServerTime.now);
        services.AddSingleton<RequestPreprocessorService>();
        // Forwards to the concrete registration above, so both types resolve to one object.
        // Registering the class a second time under the interface would create two singletons with
        // separate state.
        services.AddSingleton<IHttpPreprocessor>(provider => provider.GetRequiredService<RequestPreprocessorService>());
        // The one transient here: each resolve gives a new request object, so requests don't share
        // one. A singleton that took it in its constructor would keep the same one for good.
        services.AddTransient<IHttpRequest, HttpRequest>();
        services.AddSingleton<IHttpResponseHandler, HttpResponseHandler>();
        services.AddSingleton<IPendingRequestService, PendingRequestService>();
        services.AddSingleton<WebApiClient>();
        services.AddSingleton<ResponsePreprocessorService>();
        // Forwarded for the same reason as the request preprocessor: one object under two types.
        services.AddSingleton<IResponsePreprocessor>(provider => provider.GetRequiredService<ResponsePreprocessorService>());
        services.AddSingleton<IServiceResponseHandler, ServiceResponseHandler>();
        services.AddSingleton<InternetReachabilityChecker>();
        // Registered as a concrete class because services such as ShopService and SupportService
        // take it by that type to build their calls.
        services.AddSingleton<ServiceOperations>();
    }

    private static void AddAccount(IServiceCollection services)
    {
        // Its constructor reads the stored tokens, and may write them, so the first resolve
        // already needs a working repository and the IPreferences, which this class does not bind.
        services.AddSingleton<IUserTokenService, UserTokenService>();
        services.AddSingleton<DeviceIdentity>();
        services.AddSingleton<IStartupApi, StartupApi>();
        services.AddSingleton<IPingApi, PingApi>();
        services.AddSingleton<IAccountApi, AccountApi>();
        services.AddSingleton<IClientApi, ClientApi>();
        services.AddSingleton<IStartupService, StartupService>();
        // Takes the IGameHelperService that AddMatches registers later, which works because
        // resolving comes after all registration.
        services.AddSingleton<IStartupHelperService, StartupHelperService>();
        services.AddSingleton<IPingService, PingService>();
        services.AddSingleton<IAccountService, AccountService>();
        services.AddSingleton<IClientService, ClientService>();
    }

    private static void AddAppServices(IServiceCollection services)
    {
        services.AddSingleton<IContentApi, ContentApi>();
        services.AddSingleton<IDailyRewardsApi, DailyRewardsApi>();
        services.AddSingleton<IInboxApi, InboxApi>();
        services.AddSingleton<ILevelApi, LevelApi>();
        services.AddSingleton<IShopApi, ShopApi>();
        services.AddSingleton<ISupportApi, SupportApi>();
        services.AddSingleton<IUsersApi, UsersApi>();
        services.AddSingleton<IVideoApi, VideoApi>();
        services.AddSingleton<IAdsService, AdsService>();
        services.AddSingleton<IContentService, ContentService>();
        services.AddSingleton<IDailyRewardsService, DailyRewardsService>();
        services.AddSingleton<IFriendHelperService, FriendHelperService>();
        services.AddSingleton<IInboxService, InboxService>();
        services.AddSingleton<ILevelService, LevelService>();
        // Reads its record from the repository while it is being constructed, as SupportService
        // and TutorialService do. Being singletons, they keep that copy, so a change made to the
        // store behind their backs goes unnoticed.
        services.AddSingleton<IOneTimeRunService, OneTimeRunService>();
        services.AddSingleton<IShopService, ShopService>();
        services.AddSingleton<ISupportService, SupportService>();
        services.AddSingleton<ITutorialService, TutorialService>();
        services.AddSingleton<IUsersService, UsersService>();
        services.AddSingleton<IVideoService, VideoService>();
    }

    private static void AddMatches(IServiceCollection services)
    {
        services.AddSingleton<IGameApi, GameApi>();
        services.AddSingleton<IRecordGameApi, RecordGameApi>();
        services.AddSingleton<ILeagueApi, LeagueApi>();
        services.AddSingleton<IGameService, GameService>();
        services.AddSingleton<IGameHelperService, GameHelperService>();
        // Needs both IGameService and the IGroupGameService from AddGroups, so leaving out the
        // group bindings would break it too.
        services.AddSingleton<IMultiChoiceHelper, MultiChoiceHelper>();
        services.AddSingleton<IRecordGameService, RecordGameService>();
        services.AddSingleton<ILeagueService, LeagueService>();
        services.AddSingleton<IQuestionDeserializer, QuestionDeserializer>();
    }

    /// <summary>
    /// Group play comes last, but AddMatches already relies on it through MultiChoiceHelper.
    /// </summary>
    private static void AddGroups(IServiceCollection services)
    {
        services.AddSingleton<IGroupApi, GroupApi>();
        services.AddSingleton<IGroupGameApi, GroupGameApi>();
        services.AddSingleton<IMessagingService, MessagingService>();
        services.AddSingleton<IGroupEventsService, GroupEventsService>();
        services.AddSingleton<IGroupService, GroupService>();
        services.AddSingleton<IGroupGameService, GroupGameService>();
    }
}
