namespace Tavrin.LocalServer.Players;

/// <summary>The prices and rewards that the client is told, in coins unless the name says otherwise.</summary>
public static class Economy
{
    public const int StartingCoins = 500;

    public const int TutorialReward = 300;
    public const int InviteReward = 200;
    public const int MobileRegistrationReward = 200;
    public const int AcceptedQuestionReward = 50;

    public const int CoinsPerAnswerInWin = 10;
    public const int CoinsPerAnswerInDraw = 6;
    public const int CoinsPerAnswerInLoss = 3;
    public const int TimeOutPenalty = 30;

    public const int TwoWrongChoicesHint = 30;
    public const int AnswerAgainHint = 40;
    public const int ExtraTimeHint = 20;
    public const int ChangeCategories = 15;
    public const int DescriptiveAnswer = 5;

    public const int AdditionalMatch = 50;
    public const int UnlimitedMatches = 300;
    public const int UnlimitedMatchesHours = 24;
    public const int RecordGame = 30;
    public const int Rename = 200;

    public const int CreateGroup = 1000;
    public const int Donation = 20;
    public const int DonationCooldownMinutes = 60;
    public const int DonationExperience = 5;
    public const int GroupTurn = 20;

    // The board works the prize out by itself with these three figures.
    public const int CoinsPerStarInWin = 500;
    public const int CoinsPerStarInDraw = 150;
    public const int CoinsPerStarInLoss = 100;

    /// <summary>The price of each time that one record game can be continued.</summary>
    public static IReadOnlyList<int> RecordGameContinues { get; } = [50, 100, 200];

    /// <summary>The prizes of the first three places.</summary>
    public static IReadOnlyList<int> DayLeaguePrizes { get; } = [300, 200, 100];

    public static IReadOnlyList<int> WeekLeaguePrizes { get; } = [1000, 700, 400];

    public static IReadOnlyList<int> MonthLeaguePrizes { get; } = [3000, 2000, 1000];
}
