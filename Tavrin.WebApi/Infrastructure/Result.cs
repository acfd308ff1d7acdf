using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Infrastructure;

/// <summary>The envelope that every answer's body carries.</summary>
public class Result : IResult
{
    public ApiResultCode code { get; set; }

    public string? message { get; set; }
}

/// <summary>The envelope of an operation that has an answer model.</summary>
public sealed class Result<TPayload> : Result
{
    public TPayload? model { get; set; }
}
