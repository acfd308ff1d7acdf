namespace Tavrin.Services.Infrastructure;

/// <summary>The app store that the build is made for.</summary>
public sealed class MarketModule
{
    public int id { get; set; }

    public bool isDefined { get; set; }

    public string name { get; set; } = "";

    public int GetId() => id;

    public string GetName() => name;

    public bool IsDefined() => isDefined;
}
