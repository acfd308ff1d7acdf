using Tavrin.WebApi.Models.Client;

namespace Tavrin.LocalServer.Startup;

/// <summary>An error that a game reported. The latest are kept, for whoever looks into the database.</summary>
public sealed class ClientError : Row
{
    private const int Kept = 50;

    public DateTime ReportedAt { get; init; }

    public required LogErrorApiInput Report { get; init; }

    internal static void Keep(World world, LogErrorApiInput report)
    {
        var errors = world.Table<ClientError>();
        errors.Add(new ClientError { ReportedAt = world.Now, Report = report });
        errors.KeepLatest(Kept, _ => true);
    }
}
