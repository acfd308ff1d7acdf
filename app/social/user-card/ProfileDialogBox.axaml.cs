using Tavrin.Services.Models.Users;

namespace Tavrin.Presentation.Social;

/// <summary>A user's statistics, which the caller has already fetched.</summary>
public sealed partial class ProfileDialogBox : ChoiceDialogBox
{
    public const int BTN_CANCEL = 1;
    public const int BTN_ALL_BUTTONS = BTN_CANCEL;

    public ProfileDialogBox()
    {
        InitializeComponent();
        AddCancel(cancelButton, BTN_CANCEL);
    }

    /// <summary>Fetches a new dialog and opens it.</summary>
    public static ProfileDialogBox Show(UserStatsServiceOutput userProfileData) =>
        DialogBoxManager.Get<ProfileDialogBox>(Strings.ProfileDialogBox).Open(userProfileData);

    public ProfileDialogBox Open(UserStatsServiceOutput userProfileData)
    {
        buttonFlags = BTN_CANCEL;
        Open();
        statsUI.UpdateUI(userProfileData);
        return this;
    }
}
