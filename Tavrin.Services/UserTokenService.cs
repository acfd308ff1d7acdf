using Tavrin.DataAccess;
using Tavrin.Domain;
using Tavrin.Engine;
using Tavrin.Services.Infrastructure;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class UserTokenService : IUserTokenService
{
    private readonly IRepository _repository;

    public UserTokenService(IRepository repository, IPreferences preferences)
    {
        _repository = repository;
        tokens = repository.GetFirst<OAuthTokens>() ?? Migrate(preferences);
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

    // Older installs kept bare tokens in the preferences. They are taken over as all but expired, which forces a refresh.
    private OAuthTokens Migrate(IPreferences preferences)
    {
        var migrated = new OAuthTokens(preferences.GetString("AccessToken"), preferences.GetString("RefreshToken"), ServerTime.now, 1);
        _repository.Insert(migrated);
        return migrated;
    }
}
