/*
 * Mapperly generates the partial bodies at build time and pairs members by name, so a renamed
 * property changes what is copied. Only the chat list is assembled by hand.
 */
using Riok.Mapperly.Abstractions;
using Tavrin.Services.Models.Startup.GameData;
using Tavrin.WebApi.Models.Account;
using Tavrin.WebApi.Models.Startup.GameData;

namespace Tavrin.Services.Models.Account;

/// <summary>Turns the account area's answers into service models.</summary>
[Mapper]
internal static partial class AccountMapper
{
    public static partial CreateServiceOutput ToCreated(CreateApiOutput source);

    public static partial InviteCodeServiceOutput ToReferralLinks(InviteCodeApiOutput source);

    public static partial UserServiceModel[] ToUsers(UserApiModel[] source);

    /// <summary>
    /// Messages that arrive as 3, 2, 1 leave as 1, 2, 3.
    /// </summary>
    public static ChatServiceOutput[] ToReversedChat(ChatApiOutput[] source) => [.. source.Select(ToMessage).Reverse()];

    private static partial ChatServiceOutput ToMessage(ChatApiOutput source);
}
