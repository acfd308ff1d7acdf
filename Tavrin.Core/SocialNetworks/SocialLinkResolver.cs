using Tavrin.Engine;

namespace Tavrin.Core.SocialNetworks;

/// <summary>Links to a profile on a social network: into its app when that is installed, else to its web site.</summary>
public static class SocialLinkResolver
{
    /// <summary>Who to ask about installed apps. Without a store, none counts as installed.</summary>
    public static IAppStore? AppStore { get; set; }

    public static string InstagramWebPrefix { get; set; } = "https://www.instagram.com/";

    public static string TelegramWebPrefix { get; set; } = "https://t.me/";

    public static string? Resolve(string? id, SocialApp socialApp)
    {
        if (string.IsNullOrEmpty(id))
        {
            return null;
        }

        return IsScocialAppInstalled(socialApp) ? PrefixSocialAppScheme(id, socialApp) : PrefixHttpScheme(id, socialApp);
    }

    public static bool IsScocialAppInstalled(SocialApp socialApp) => socialApp switch
    {
        SocialApp.Telegram => IsPackageInstalled("org.telegram.messenger") || IsPackageInstalled("org.thunderdog.challegram"),
        SocialApp.Instagram => IsPackageInstalled("com.instagram.android"),
        _ => false,
    };

    public static string? PrefixSocialAppScheme(string id, SocialApp socialApp) => socialApp switch
    {
        SocialApp.Telegram => "tg://resolve?domain=" + id,
        SocialApp.Instagram => "instagram://user?username=" + id,
        _ => null,
    };

    public static string? PrefixHttpScheme(string id, SocialApp socialApp) => socialApp switch
    {
        SocialApp.Telegram => TelegramWebPrefix + id,
        SocialApp.Instagram => InstagramWebPrefix + id,
        _ => null,
    };

    public static bool IsPackageInstalled(string packageName) => AppStore?.IsPackageInstalled(packageName) ?? false;
}
