using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Infrastructure;

/// <summary>The server's verdict on a request.</summary>
public interface IResult
{
    ApiResultCode code { get; }

    string? message { get; }
}
