namespace Tavrin.Domain.OneTimeRuns;

/// <summary>The things that happen only on a first run, and whether they have.</summary>
public sealed class OneTimeRun : Entity
{
    public bool hadGameHub { get; set; }

    public bool hadHomePageUI { get; set; }

    public bool hadSentInstallerName { get; set; }

    public bool hadStartupData { get; set; }

    public bool hadStartupUI { get; set; }
}
