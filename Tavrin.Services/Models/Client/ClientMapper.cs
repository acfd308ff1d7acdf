/*
 * Maps login answers with bodies that Mapperly generates at build time by matching member names.
 */
using Riok.Mapperly.Abstractions;
using Tavrin.WebApi.Models.Client;

namespace Tavrin.Services.Models.Client;

/// <summary>Turns the answers of the login flow into service models.</summary>
[Mapper]
internal static partial class ClientMapper
{
    public static partial RequestLoginVerificationCodeServiceOutput ToWaitingLogin(RequestLoginVerificationCodeApiOutput source);

    public static partial AccountsByDeviceIdServiceOutput[] ToAccounts(AccountsByDeviceIdApiOutput[] source);

    /// <summary>
    /// These two names differ, so they are paired by hand. ToAccounts maps its elements through
    /// this method and so gets the pair too.
    /// </summary>
    [MapProperty(nameof(AccountsByDeviceIdApiOutput.avatar), nameof(AccountsByDeviceIdServiceOutput.avatarPartIds))]
    private static partial AccountsByDeviceIdServiceOutput ToAccount(AccountsByDeviceIdApiOutput source);
}
