namespace Tavrin.Services.Infrastructure;

/// <summary>Reacts to the answers that concern the whole app rather than the page that asked.</summary>
public interface IResponsePreprocessor
{
    /// <summary>Returns whether it reacted.</summary>
    bool Handle(ServiceResponse serviceResponse);
}
