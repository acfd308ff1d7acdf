using Newtonsoft.Json;
using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Infrastructure;

/// <summary>The envelope that every answer's body carries.</summary>
public class Result : IResult
{
    /// <summary>Required: a body without it, or with a null, is damaged, not an answer that all went well.</summary>
    [JsonProperty(Required = Required.Always)]
    public ApiResultCode code { get; set; }

    public string? message { get; set; }
}

/// <summary>The envelope of an operation that has an answer model.</summary>
public sealed class Result<TPayload> : Result
{
    public TPayload? model { get; set; }
}
