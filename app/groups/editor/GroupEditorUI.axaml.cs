using Tavrin.Core.Attributes;
using Tavrin.Core.Utils;
using Tavrin.Services.Models.Groups;

namespace Tavrin.Presentation.Groups;

/// <summary>The form that founds a group, as a tab of the browse page, or edits the player's own, as a page.</summary>
public sealed partial class GroupEditorUI : Page
{
    private ServiceRunner _serviceRunner = null!;
    private IGroupService _groupService = null!;
    private IStartupService _startupService = null!;
    private GameDataReader _gameDataReader = null!;

    public GroupEditorUI()
    {
        InitializeComponent();
        joinStateDropdown.Options = [.. Enum.GetValues<GroupJoiningState>().Select(state => state.GetDisplayName() ?? "")];
        provinceDropdown.OfferProvinces("بدون استان");
        createButton.OnClickWithSound(CreateGroup);
        editButton.OnClickWithSound(EditGroup);
        groupBadgeButton.OnClickWithSound(OpenGroupBadgeDialogBox);
    }

    public event Action? onCreatedGroup;

    public event Action? onEditedGroup;

    public event Action? onPermissionNotAllowed;

    public string? title
    {
        get => StringUtils.StripSurrogatePairs(titleInputField.Text);
        set => titleInputField.Text = StringUtils.StripSurrogatePairs(value);
    }

    public string? description
    {
        get => StringUtils.StripSurrogatePairs(descriptionInputField.Text);
        set => descriptionInputField.Text = StringUtils.StripSurrogatePairs(value);
    }

    public int badgeId => groupBadgeView.badgeId;

    public GroupJoiningState joinState => (GroupJoiningState)joinStateDropdown.Value;

    public Province? province => provinceDropdown.ChosenProvince();

    public int minLevel => minLevelStepper.intValue;

    public int minScore => minScoreStepper.intValue;

    public bool isEditMode => _groupService.currentGroup is not null;

    private int Price => _startupService.RequireGameData().settings.creatingGroupCoins;

    public void InjectServices(ServiceRunner serviceRunner, IGroupService groupService, IStartupService startupService, GameDataReader gameDataReader)
    {
        _gameDataReader = gameDataReader;
        _serviceRunner = serviceRunner;
        _groupService = groupService;
        _startupService = startupService;
    }

    public void OnActivate() => SetDefaultValues();

    public void SetDefaultValues() => Fill(null, null, 0, GroupJoiningState.Open, null, null, null);

    public void Open(
        IPage parent, string? title, string? description, int badgeId, GroupJoiningState joinState, Province? province,
        int? minLevel, int? minScore)
    {
        titleBand.IsVisible = true;
        Open(parent);
        Fill(title, description, badgeId, joinState, province, minLevel, minScore);
    }

    public void CreateGroup()
    {
        if (string.IsNullOrWhiteSpace(title))
        {
            _serviceRunner.Prompt(Strings.GroupNameRequired, RetryMode.NoRetry);
        }
        else if (_startupService.RequireGameData().accountDetails.coins < Price)
        {
            _serviceRunner.Prompt(Strings.InsufficientCoins, RetryMode.NoRetry);
        }
        else
        {
            _serviceRunner.Request<CreateGroupServiceOutput>(done => _groupService.Create(Read<CreateGroupServiceInput>(), done))
                // A success without the group that it made patches nothing, so it is read back as any answer that says too little.
                .OnSuccess(_ => onCreatedGroup?.Invoke())

                // A player in a group already may have founded this one with an answer that came too late: what the server has
                // is read, the coins with the game data and then the group, rather than told as a refusal. A group read back is
                // the one founded, and its pages show it; without one the form stays as it was filled in, for the choice
                // offered again.
                .ReReadIfUnsure(
                    (then, giveUp) => _gameDataReader.ReRead(() => GroupContainerUI.ReReadGroup(then, giveUp), giveUp),
                    () => _groupService.currentGroup is not null,
                    () => { },
                    ApiResultCode.YouAreInAnotherGroup)
                .OtherwiseRestartOrQuit(CreateGroup);
        }
    }

    public void EditGroup()
    {
        if (_groupService.currentGroupUserRole == GroupRole.Member)
        {
            _serviceRunner.Prompt(Strings.PermissionNotAllowed, RetryMode.NoRetry);
        }
        else if (string.IsNullOrWhiteSpace(title))
        {
            _serviceRunner.Prompt(Strings.FillTitleField, RetryMode.NoRetry);
        }
        else
        {
            var edit = Read<EditGroupServiceInput>();
            GroupDetailsServiceOutput? read = null;
            _serviceRunner.Request(done => _groupService.Edit(edit, done))
                .OnSuccess(Edited)

                // The group's details read back tell whether they are the ones sent; if not, the form stays as it was filled in.
                .ReReadIfUnsure(
                    (then, giveUp) => ReadDetails(
                        details =>
                        {
                            read = details;
                            then();
                        },
                        giveUp),
                    () => IsAsSent(read, edit),
                    Edited)
                .On(ApiResultCode.PermissionNotAllowed, () =>
                {
                    _serviceRunner.Prompt(Strings.PermissionNotAllowed, RetryMode.NoRetry);
                    onPermissionNotAllowed?.Invoke();
                })
                .OtherwiseRestartOrQuit(EditGroup);
        }

        void Edited()
        {
            Close();
            onEditedGroup?.Invoke();
        }
    }

    public void OpenGroupBadgeDialogBox()
    {
        var dialog = DialogBoxManager.GetLowered<GroupBadgeDialogBox>(Strings.GroupBadgeDialogBox);
        dialog.Open(GroupBadgeDialogBox.NoBadge).onSelect += chosen =>
        {
            groupBadgeView.Set(chosen);
            dialog.Close();
        };
    }

    // Not earlier: a stepper announces its default value when it is created.
    protected override void OnCreate()
    {
        minLevelStepper.onValueChange += Sounds.Click;
        minScoreStepper.onValueChange += Sounds.Click;
        joinStateDropdown.ValueChanged += static _ => Sounds.Click();
        provinceDropdown.ValueChanged += static _ => Sounds.Click();
    }

    private void Fill(
        string? title, string? description, int badgeId, GroupJoiningState joinState, Province? province, int? minLevel, int? minScore)
    {
        this.title = title;
        this.description = description;
        groupBadgeView.Set(badgeId);
        joinStateDropdown.SetValueWithoutNotify((int)joinState);
        provinceDropdown.SetValueWithoutNotify((int?)province ?? 0);
        minLevelStepper.SetValueSilently(minLevel ?? minLevelStepper.defaultValue);
        minScoreStepper.SetValueSilently(minScore ?? minScoreStepper.defaultValue);
        priceCreateButton.Value = Price;
        createButton.IsVisible = !isEditMode;
        editButton.IsVisible = isEditMode;
    }

    private static bool IsAsSent(GroupDetailsServiceOutput? read, EditGroupServiceInput sent) => read is not null
        && (read.title, read.description, read.badge, read.joiningState, read.province, read.minLevelToJoin, read.minScoreToJoin)
        == (sent.title, sent.description, sent.badge, sent.joiningState, sent.province, sent.minLevelToJoin, sent.minScoreToJoin);

    // Out of the group by then, the player has no details of it to read, and the edit cannot be shown: it is given up, and
    // the group's pages show the server's state.
    private void ReadDetails(Action<GroupDetailsServiceOutput> then, Action giveUp)
    {
        if (_groupService.currentGroup is not { } group)
        {
            giveUp();
            return;
        }

        _serviceRunner.Request<GroupDetailsServiceOutput>(done => _groupService.GetDetails(group.id, done))
            .While(() => _groupService.currentGroup?.id == group.id)
            .OnSuccess(then)
            .OrGiveUp(giveUp)
            .OtherwisePrompt(RetryMode.RetryOrCancel, retry: () => ReadDetails(then, giveUp));
    }

    private T Read<T>()
        where T : GroupSettingsServiceInput, new() => new()
        {
            badge = badgeId,
            description = description,
            joiningState = joinState,
            minLevelToJoin = minLevel,
            minScoreToJoin = minScore,
            province = province,
            title = title,
        };
}
