/*
 * Sorts a response into at most one app-wide reaction and invokes the delegate assigned for it.
 * The result is true for a matched case even when its delegate is null, and false leaves the
 * response to the caller.
 */
using Tavrin.Domain.Enums;
using Tavrin.Engine;

namespace Tavrin.Services.Infrastructure;

/// <inheritdoc/>
public sealed class ResponsePreprocessorService(IUserTokenService tokenService) : IResponsePreprocessor
{
    public Action<string?>? onGeneralError { get; set; }

    public Action? onInvalidateAccessToken { get; set; }

    public Action? onYouAreNotInGroup { get; set; }

    public bool Handle(ServiceResponse serviceResponse)
    {
        switch (serviceResponse)
        {
            // Tested first, so a 401 that also carries GeneralError only drops the token. The
            // token is forgotten before the delegate runs, so a new one stored by the delegate is
            // kept.
            case { httpStatusCode: 401 } or { resultCode: ApiResultCode.InvalidToken }:
                Log.Info("Invalidate AccessToken");
                tokenService.InvalidateAccessToken();
                onInvalidateAccessToken?.Invoke();
                return true;
            case { resultCode: ApiResultCode.GeneralError }:
                Log.Info("General Error");
                onGeneralError?.Invoke(serviceResponse.errorMessage);
                return true;
            case { resultCode: ApiResultCode.YouAreNotInGroup }:
                Log.Info("You are not in the group");
                onYouAreNotInGroup?.Invoke();
                return true;
            default:
                return false;
        }
    }
}
