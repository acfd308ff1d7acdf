/*
 * Maps the names in Strings to functions that build the dialogs, as one read-only list. Reading
 * the list builds no dialog: each entry holds a function, and a dialog comes into being when that
 * function is called, a new one at each call. A dialog that is to be fetched by name needs an
 * entry here.
 */
namespace Tavrin.Presentation.Shell;

/// <summary>The dialogs that can be fetched by name.</summary>
public static class DialogTable
{
    /// <summary>
    /// The list itself is built once, when the class is first used. Two names lead to the same
    /// class: DefaultDialog gives a plain MessageBox, while DescriptiveAnswerDialogBox gives one
    /// with its own icon, the Custom type and closing on Escape. Those settings belong to the
    /// entry, so a change to them leaves the default dialog alone.
    /// </summary>
    public static IReadOnlyList<DialogBoxDescriptor> All { get; } =
    [
        new(Strings.DefaultDialog, () => new MessageBox()),
        new(Strings.ProgressBox, () => new ProgressBox()),
        new(Strings.AuthenticationDialogBox, () => new AuthenticationDialogBox()),
        new(Strings.UserDialogBox, () => new UserDialogBox()),
        new(Strings.ProfileDialogBox, () => new ProfileDialogBox()),
        new(Strings.RequestFriendlyGameDialogBox, () => new RequestFriendlyGameDialogBox()),
        new(Strings.RedeemInviterCodeDialogBox, () => new RedeemInviterCodeDialogBox()),
        new(Strings.QuestionReportDialogBox, () => new QuestionReportDialogBox()),
        new(Strings.ReviewDialogBox, () => new ReviewDialogBox()),
        new(Strings.DescriptiveAnswerDialogBox, () => new MessageBox { iconCustom = "light-bulb", messageType = MessageType.Custom, ClosesOnEscape = true }),
        new(Strings.FullGameDialogBox, () => new FullGameDialogBox()),
        new(Strings.DailyRewardDialogBox, () => new DailyRewardDialogBox()),
        new(Strings.NewChallengeDialogBox, () => new NewChallengeDialogBox()),
        new(Strings.RecordGameDialogBox, () => new RecordGameDialogbox()),
        new(Strings.RunOutOfCoinDialogBox, () => new RunOutOfCoinDialogBox()),
        new(Strings.StickerDialogBox, () => new StickerDialogBox()),
        new(Strings.NewsDialogBox, () => new NewsDialogBox()),
        new(Strings.RunOutOfVideoDialogBox, () => new RunOutOfVideoDialogBox()),
        new(Strings.GroupBadgeDialogBox, () => new GroupBadgeDialogBox()),
        new(Strings.GroupMemberDialogBox, () => new GroupMemberDialogBox()),
        new(Strings.RequestJoiningDialogBox, () => new RequestJoiningDialogBox()),
        new(Strings.AvatarDialogBox, () => new AvatarDialogBox()),
        new(Strings.AddInformativeGameDialogBox, () => new AddInformativeGameDialogBox()),
    ];
}
