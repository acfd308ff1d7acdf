/*
 * Fills the service collection with the app's singletons and hands it back for the container to be
 * built from. Objects with life-cycle hooks go through AddAppObject, whose factory makes, records
 * and activates each one; the recorded list destroys them when the container is disposed.
 */
using Microsoft.Extensions.DependencyInjection;

namespace Tavrin.Presentation.Shell;

/// <summary>Binds what lives as long as the app. Everything is made when first asked for and survives every scene.</summary>
public static class ServicesInstaller
{
    public static IServiceCollection InstallBindings(IServiceCollection services)
    {
        services.AddServices();
        services.AddSingleton<Stage>();
        services.AddSingleton(provider => new SceneManager(provider.GetRequiredService<Stage>(), GameScenes.All));

        // These five objects are made right here, while the bindings are set up, and each
        // installer then gets the collection to bind its own.
        new AudioDatabaseInstaller(new AudioDatabase()).InstallBindings(services);
        new AvatarDescriptorInstaller(new AvatarDescriptor()).InstallBindings(services);
        new CategoryDescriptorInstaller(new CategoryDescriptor()).InstallBindings(services);
        new GroupBadgeDescriptorInstaller(new GroupBadgeDescriptor()).InstallBindings(services);
        new TavrinGameSettingsInstaller(new UnspecifiedCompetitor()).InstallBindings(services);

        services.AddSingleton<AvatarService>();
        services.AddSingleton<SettingsService>();
        services.AddSingleton<IApplicationService, ApplicationService>();
        services.AddSingleton<IShareSheet, ShareSheet>();
        services.AddSingleton<PictureLoader>();
        services.AddSingleton<FriendAdder>();
        services.AddSingleton<InvitationSharer>();
        // The factory of AddAppObject asks for this list, so without this binding the first app
        // object to be resolved would throw.
        services.AddSingleton<AppObjects>();
        services.AddAppObject<ServiceRunner>();
        services.AddSingleton<GameDataReader>();
        services.AddAppObject<DialogBoxQueue>();
        services.AddAppObject<LogErrorHandler>();

        services.AddAppObject<MainThreadDispatcher>();
        services.AddSingleton<HubCloseHandler>();
        services.AddSingleton<IGameHub, GameHub>();
        services.AddSingleton<IGroupHub, GroupHub>();
        services.AddSingleton<GameHubBinder>();
        services.AddSingleton<GroupHubBinder>();
        services.AddAppObject<WebViewHelper>();
        return services;
    }

    /// <summary>Binds an object with life-cycle hooks, which is active from the moment it is made.</summary>
    private static void AddAppObject<T>(this IServiceCollection services)
        where T : AppObject => services.AddSingleton(provider =>
        {
            var made = ActivatorUtilities.CreateInstance<T>(provider);
            // Recorded before it is activated, so that an object whose activation throws is still
            // destroyed with the rest.
            provider.GetRequiredService<AppObjects>().Add(made);
            made.SetActive(true);
            return made;
        });

    /// <summary>Destroys those objects when the container ends.</summary>
    private sealed class AppObjects : List<AppObject>, IDisposable
    {
        /// <summary>
        /// Runs in the order of recording. List.ForEach throws if the list changes meanwhile, so no
        /// app object may be first resolved during it.
        /// </summary>
        public void Dispose() => ForEach(static made => made.Life.DestroyNow());
    }
}
