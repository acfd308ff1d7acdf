using Riok.Mapperly.Abstractions;
using Tavrin.WebApi.Models.Support;

namespace Tavrin.Services.Models.Support;

/// <summary>Copies the server's reports into the services' models.</summary>
[Mapper]
internal static partial class SupportMapper
{
    public static partial ReportServiceOutput[] ToReports(ReportApiOutput[] reports);
}
