/*
 * Lists the categories and starts runs, with isPlaying keeping this page still while a run is on.
 * A started run sets it and goes to ReadyRecordGameUI; Show clears it when the player is back. In
 * between, opening the page fetches nothing and CloseQuery is swallowed.
 */
using Tavrin.Services.Models.RecordGame;

namespace Tavrin.Presentation.Play;

/// <summary>The entry of the record game, a solo run that lasts until the first miss: its categories, each with its league.</summary>
public sealed partial class RecordGameUI : Page
{
    private ServiceRunner _serviceRunner = null!;
    private IRecordGameService _recordGameService = null!;

    public RecordGameUI()
    {
        InitializeComponent();
        recordGameScrollController.onClick = NewRecordGame;
        recordGameScrollController.onClickRanking = ShowRanking;
    }

    /// <summary>Whether a run has been started and not yet left.</summary>
    public bool isPlaying { get; private set; }

    public void InjectServices(ServiceRunner serviceRunner, IRecordGameService recordGameService) =>
        (_serviceRunner, _recordGameService) = (serviceRunner, recordGameService);

    public override void OnOpen(bool initial)
    {
        if (!isPlaying)
        {
            GetCategories();
        }
    }

    /// <summary>
    /// The server's list is turned round with the all-categories entry put first: A, B becomes All,
    /// B, A.
    /// </summary>
    public void GetCategories() =>
        _serviceRunner.Request<GetCategoriesServiceOutput[]>(_recordGameService.GetCagetories)
            .OnSuccess(categories => recordGameScrollController.SetData([.. categories.Append(RecordCategories.All).Reverse()]))
            .OtherwiseRestartOrQuit(GetCategories);

    /// <summary>
    /// The entry for all categories sets no id, so data.id goes to the server as it stands, without
    /// the -1 that ToCategory would give it.
    /// </summary>
    public void NewRecordGame(GetCategoriesServiceOutput data) =>
        _serviceRunner.Request<NewGameServiceOutput>(done => _recordGameService.NewRecordGame(data.id, done))
            .OnSuccess(run =>
            {
                // Set before the ready page opens, so that from here on this page neither reloads
                // nor closes.
                isPlaying = true;
                var ready = Sibling<ReadyRecordGameUI>();
                ready.SetData(data, run.gameId);
                ready.Open(this);
            })
            .On(ApiResultCode.InsufficientCoins, Strings.InsufficientCoins)
            .OtherwiseRestartOrQuit(() => NewRecordGame(data));

    public void ShowRanking(GetCategoriesServiceOutput data)
    {
        var league = Sibling<RecordGameLeagueUI>();
        league.SetData(data);
        league.Open(this);
    }

    /// <summary>Takes the player back from a run, whose screen has closed.</summary>
    public void Show()
    {
        isPlaying = false;
        // Ends the pause that ReadyRecordGameUI began when it opened.
        AudioPlayer.instance?.UnPause();
    }

    protected override void CloseQuery()
    {
        if (!isPlaying)
        {
            base.CloseQuery();
        }
    }
}
