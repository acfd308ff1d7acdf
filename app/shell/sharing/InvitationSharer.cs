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

    private static readonly string[] Lines =
    [
        "⚜️مسابقات آنلاین علمی-دینی تسمو\u200Cکوییز⚜️",
        "",
        "📚#غدیر #عاشورا #فاطمیه #انقلاب_اسلامی #اطلاعات_عمومی #ادعیه #احکام و...",
        "",
        "دانسته های تخصصی خودت رو تو رقابت های ",
        "#آنلاین به چالش بکش و تقویت کن.",
        "رقابت کن🥇،آموزش ببین🧠، جایزه بگیر🏆",
        "",
        "دانلود \u200F«تسمو کوئیز» از بازار اندروید",
        "{0}",
        "",
        "دانلود \u200F«تسمو کوئیز» از بازار مایکت",
        "{1}",
        "",
        "دانلود «تسمو کوئیز» با لینک مستقیم",
        "{2}",
        "",
        "کانال تسمو کوئیز در ایتا",
        "{3}",
    ];

    /// <param name="owner">The page that asks; nothing is shared if it has been left by the time the poster is ready.</param>
    public void Share(IJobOwner owner) => serviceRunner.Request<InviteCodeServiceOutput>(accountService.GetReferralLinks)
        .OnSuccess(links => owner.CopyStreamingAssetToPersistence(
            packagedFiles, dataFolder, Poster, path => shareSheet.Share(TextFor(links), path)))
        .OtherwisePrompt(RetryMode.NoRetry);

    private static string TextFor(InviteCodeServiceOutput links) =>
        string.Join('\n', Lines).With(links.cafebazaarLink, links.myketLink, links.directLink, Channel);
}
