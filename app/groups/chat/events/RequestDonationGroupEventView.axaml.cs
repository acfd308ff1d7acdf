/*
 * Shows how far a coin request is filled and lets other members give to it. Donate turns down the
 * cases it can judge locally, then sends the request; ShowReceived writes the result into the
 * event in the group's list and calls Dismiss, which makes the chat reload its rows. If the
 * outcome is unsure, game data and group are both read again and the donor list decides. Both sets
 * of services must be injected before Set runs.
 */
using Tavrin.Core.Attributes;
using Tavrin.Services.Models.Groups;
using Tavrin.Services.Models.Groups.Events;

namespace Tavrin.Presentation.Groups;

/// <summary>A member's request for coins, which two donations fill.</summary>
public sealed partial class RequestDonationGroupEventView : GroupEventView
{
    private const int DonationsPerRequest = 2;

    private IStartupService _startupService = null!;
    private GameDataReader _gameDataReader = null!;

    public RequestDonationGroupEventView()
    {
        InitializeComponent();
        button.Clicked += OpenUserDialogBox;
        // Reads the event at the click, so a recycled view donates to the request it shows now.
        donateButton.OnClickWithSound(() => Donate(groupEvent.id, (RequestDonationGroupEvent)groupEvent.data));
    }

    protected override TextBlock DateText => dateText;

    private int CoinsPerDonation => _startupService.RequireGameData().settings.donatingCoinAmount;

    public void InjectServices(IStartupService startupService, GameDataReader gameDataReader)
    {
        _gameDataReader = gameDataReader;
        _startupService = startupService;
    }

    public override void Set(GroupEventServiceOutput groupEvent)
    {
        base.Set(groupEvent);
        var request = (RequestDonationGroupEvent)groupEvent.data;
        captionText.Text = Strings.RequestDonationGroupEvent.With(
            ResolveDisplayName(request.user), request.donationType.GetDisplayName());
        groupRoleText.Text = (GetUser(request.user.id)?.role ?? request.user.role).GetDisplayName();

        // A missing donor list counts as empty, and donors without user data are left out.
        var donors = (request.donors ?? []).Select(donor => donor.user).OfType<GroupUser>().Select(ResolveDisplayName).ToList();
        donorNamesText.IsVisible = donors.Count > 0;
        donorNamesText.Text = donors.Count > 0 ? Strings.Donors + string.Join("\n\n", donors) : "";

        // donationCapacity is read as the number of donations received, held between 0 and 2. With
        // 1 received and 50 coins per donation the bar stands at 0.5 and the text reads 50/100.
        var received = Math.Clamp(request.donationCapacity, 0, DonationsPerRequest);
        progressBar.amount = (double)received / DonationsPerRequest;
        donationAmountText.Text = "{0}/{1}".With(received * CoinsPerDonation, DonationsPerRequest * CoinsPerDonation);
        donateButtonText.Value = CoinsPerDonation;
        // Players cannot give to their own request, nor to one that is full.
        donateButton.IsEnabled = !request.capacityReached && !IsCurrentUser(request.user.id);
    }

    /// <summary>
    /// Redraws everything, not just the elapsed time, so names, roles and progress follow the
    /// current data too.
    /// </summary>
    public override void RefreshCellView() => Set(groupEvent);

    private void Donate(long id, RequestDonationGroupEvent request)
    {
        if (request.capacityReached)
        {
            ServiceRunner.Prompt(Strings.DonationCapacityReached, RetryMode.NoRetry);
        }
        else if (request.donationType == GroupDonationType.Coins && AccountService.data?.coins < CoinsPerDonation)
        {
            // Spares a request that the balance cannot cover. With no account loaded the
            // comparison is false and the server decides.
            ServiceRunner.Prompt(Strings.InsufficientCoins, RetryMode.NoRetry);
        }
        else
        {
            ServiceRunner.Request<DonateServiceOutput>(done => GroupService.Donate(id, request.donationType, done))
                .OnSuccess(donation => ShowReceived(id, donation.donateAmount))

                // The coins given come with the game data, the donation with the group: it was made if the request read
                // back names the player among its donors.
                .ReReadIfUnsure(
                    (then, giveUp) => _gameDataReader.ReRead(() => GroupContainerUI.ReReadGroup(then, giveUp), giveUp),
                    () => IsAmongDonors(id),
                    static () => { })
                .On(ApiResultCode.PermissionNotAllowed, Strings.MaximumDonate)
                .On(ApiResultCode.Full, () =>
                {
                    // The server says the request is full, so the local event is raised to both
                    // donations before the player is told.
                    ShowReceived(id, DonationsPerRequest);
                    ServiceRunner.Prompt(Strings.DonationCapacityReached, RetryMode.NoRetry);
                })
                .OtherwiseRestartOrQuit(() => Donate(id, request));
        }
    }

    /// <summary>
    /// False when the group or the event is gone, or when the event is no donation request.
    /// </summary>
    private bool IsAmongDonors(long id) =>
        GroupService.currentGroup?.events.Find(line => line.id == id)?.data is RequestDonationGroupEvent request
        && (request.donors ?? []).Any(donor => donor.user is { } user && IsCurrentUser(user.id));

    // On the event now in the list, and never downwards: pushes may have brought it newer donors meanwhile.
    private void ShowReceived(long id, int donations)
    {
        if (GroupService.currentGroup?.events.Find(line => line.id == id)?.data is RequestDonationGroupEvent request)
        {
            // If the list already says 2 and this answer says 1, it stays at 2.
            request.donationCapacity = Math.Max(request.donationCapacity, donations);
        }

        // Called even if the event was not found, so that the chat redraws from the current list.
        Dismiss();
    }
}
