namespace Tavrin.Services;

/// <summary>First-run flags: each check answers true once, and false ever after until the cache is cleared.</summary>
public interface IOneTimeRunService
{
    bool CheckIfGameHub();

    bool CheckIfHomePageUI();

    bool CheckIfSentInstallerName();

    bool CheckIfStartupData();

    bool CheckIfStartupUI();

    void ClearCache();
}
