using Riok.Mapperly.Abstractions;
using Tavrin.WebApi.Models.Leagues;

namespace Tavrin.Services.Models.Leagues;

/// <summary>Copies a league table of the web API into the service's model.</summary>
[Mapper]
internal static partial class LeagueMapper
{
    public static partial LeagueServiceOutput ToTable(LeagueApiOutput league);

    [MapProperty(nameof(LeagueApiOutput.UserApiOutput.avatar), nameof(LeagueServiceOutput.UserServiceOutput.avatarPartIds))]
    private static partial LeagueServiceOutput.UserServiceOutput ToRow(LeagueApiOutput.UserApiOutput user);
}
