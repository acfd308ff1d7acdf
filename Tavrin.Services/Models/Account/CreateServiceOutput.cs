namespace Tavrin.Services.Models.Account;

/// <summary>The guest account that was created.</summary>
public sealed class CreateServiceOutput
{
    public long userId { get; set; }
}
