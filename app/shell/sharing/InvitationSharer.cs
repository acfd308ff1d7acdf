using Tavrin.Core.Extentions;
using Tavrin.Services.Models.Account;

namespace Tavrin.Presentation.Shell;

/// <summary>Invites others to the game: the player's referral links and the poster go to the share sheet.</summary>
public sealed class InvitationSharer(
    ServiceRunner serviceRunner,
    IAccountService accountService,
    IShareSheet shareSheet,
    IPackagedFiles packagedFiles,
    DataFolder dataFolder)
{
    private const string Poster = "SharingPoster.jpg";
    private const string Channel = "@tesmolix";

    /// <param name="owner">The page that asks; nothing is shared if it has been left by the time the poster is ready.</param>
    public void Share(IJobOwner owner) => serviceRunner.Request<InviteCodeServiceOutput>(accountService.GetReferralLinks)
        .OnSuccess(links => owner.CopyStreamingAssetToPersistence(
            packagedFiles, dataFolder, Poster, path => shareSheet.Share(TextFor(links), path)))
        .OtherwisePrompt(RetryMode.NoRetry);

    private static string TextFor(InviteCodeServiceOutput links) =>
        Strings.InviteFriend.With(links.cafebazaarLink, links.myketLink, links.directLink, Channel);
}
