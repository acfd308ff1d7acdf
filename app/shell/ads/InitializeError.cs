namespace Tavrin.Presentation.Shell;

/// <summary>Why an ad network could not be set up.</summary>
public class InitializeError
{
    public string? adNetworks { get; set; }
    public string? domain { get; set; }
    public string? message { get; set; }

    public override string ToString() => $"onInitializeFailed ad network: {adNetworks}, domain: {domain}, message: {message}";
}
