using Tavrin.DataAccess;
using Tavrin.Domain;
using Tavrin.Engine;
using Tavrin.Services.Infrastructure;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class UserTokenService : IUserTokenService
{
    /// <summary>Far longer than any token the server gives, which is a few hundred characters.</summary>
    private const int LongestToken = 8 * 1024;

    private readonly IRepository _repository;

    public UserTokenService(IRepository repository, IPreferences preferences)
    {
        _repository = repository;

        // A stored copy damaged so that its token cannot travel in a header would fail every request at once, launch after
        // launch; it counts as absent, as if the player had never logged in, and an empty record takes its place.
        var stored = repository.GetFirst<OAuthTokens>();
        if (stored is null || (CanTravel(stored.accessToken) && CanTravel(stored.refreshToken)))
        {
            tokens = stored ?? Migrate(preferences);
            return;
        }

        Log.Warning("The stored tokens cannot be sent, so they count as absent.");
        tokens = repository.Update(new OAuthTokens { entityId = stored.entityId });
    }

    public OAuthTokens tokens { get; set; }

    public void InvalidateAccessToken()
    {
        tokens.accessToken = null;
        _repository.Update(tokens);
    }

    public void Set(string? accessToken, string? refreshToken, DateTime currentTime, int expireDuration)
    {
        tokens.Set(accessToken, refreshToken, currentTime, expireDuration);
        _repository.Update(tokens);
    }

    private static bool CanTravel(string? token) =>
        token is null || (token.Length <= LongestToken && token.All(letter => letter is > ' ' and <= '~'));

    // Older installs kept bare tokens in the preferences. They are taken over as all but expired, which forces a refresh.
    private OAuthTokens Migrate(IPreferences preferences)
    {
        var migrated = new OAuthTokens(preferences.GetString("AccessToken"), preferences.GetString("RefreshToken"), ServerTime.now, 1);
        _repository.Insert(migrated);
        return migrated;
    }
}
