using Microsoft.Extensions.DependencyInjection;

namespace Tavrin.Presentation.Shell;

/// <summary>Holds a table whose contents are data of the build, and binds it under its own class.</summary>
internal abstract class TableInstaller<TTable>(TTable table)
    where TTable : class
{
    public void InstallBindings(IServiceCollection services) => services.AddSingleton(table);
}

/// <summary>Binds the sounds.</summary>
internal sealed class AudioDatabaseInstaller(AudioDatabase audioDatabase) : TableInstaller<AudioDatabase>(audioDatabase);

/// <summary>Binds the avatars and their frames.</summary>
internal sealed class AvatarDescriptorInstaller(AvatarDescriptor avatarDescriptor)
    : TableInstaller<AvatarDescriptor>(avatarDescriptor);

/// <summary>Binds the question categories.</summary>
internal sealed class CategoryDescriptorInstaller(CategoryDescriptor categoryDescriptor)
    : TableInstaller<CategoryDescriptor>(categoryDescriptor);

/// <summary>Binds the groups' badges.</summary>
internal sealed class GroupBadgeDescriptorInstaller(GroupBadgeDescriptor groupBadgeDescriptor)
    : TableInstaller<GroupBadgeDescriptor>(groupBadgeDescriptor);

/// <summary>Binds the placeholder opponent. The app's and the server's settings come from the host, which reads them at launch.</summary>
internal sealed class TavrinGameSettingsInstaller(UnspecifiedCompetitor unspecifiedCompetitor)
    : TableInstaller<UnspecifiedCompetitor>(unspecifiedCompetitor);
