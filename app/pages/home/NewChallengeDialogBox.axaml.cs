namespace Tavrin.Presentation.Pages;

/// <summary>Sets up a challenge: how many players take part, and so what it costs.</summary>
public sealed partial class NewChallengeDialogBox : DialogBox
{
    private const int MinPlayers = 2;
    private const int DefaultPlayers = 4;
    private const int MaxPlayers = 20;
    private const int CoinsPerPlayer = 100;

    public NewChallengeDialogBox()
    {
        InitializeComponent();

        // The back key does what its cancel button does.
        ClosesOnEscape = true;
        newChallengeButton.Clicked += NewChallenge;
        increaseButton.Clicked += () => numberOfPlayers += numberOfPlayers < MaxPlayers ? 1 : 0;
        decreaseButton.Clicked += () => numberOfPlayers -= numberOfPlayers > MinPlayers ? 1 : 0;
        cancelButton.Clicked += () => Close();
        numberOfPlayers = DefaultPlayers;
    }

    public Action? onNewChallenge { get; set; }

    public int numberOfPlayers
    {
        get;
        set
        {
            field = value;
            numberOfPlayersText.Text = value.ToText();
            // At either end of the range its button has nowhere to go.
            increaseButton.IsEnabled = value < MaxPlayers;
            decreaseButton.IsEnabled = value > MinPlayers;
            price = CoinsPerPlayer * value;
        }
    }

    public int price
    {
        get;
        set => priceText.Value = field = value;
    }

    private void NewChallenge()
    {
        Close();
        onNewChallenge?.Invoke();
    }
}
