using Tavrin.Domain.Enums;

namespace Tavrin.Services.Models.Startup.GameData;

/// <summary>One turn-based match as the services deliver it to the match cache.</summary>
public sealed class GameServiceOutput
{
    public bool isOpponentOnline { get; set; }

    public DateTime? endDate { get; set; }

    public UserModel? firstUser { get; set; }

    public UserGameResultModel? firstUserGameResult { get; set; }

    public long id { get; set; }

    public DateTime modifiedDate { get; set; }

    public RoundModel[] rounds { get; set; } = [];

    /// <summary>None until an opponent is found.</summary>
    public UserModel? secondUser { get; set; }

    public UserGameResultModel? secondUserGameResult { get; set; }

    public DateTime startDate { get; set; }

    /// <summary>None when the server left it out, as the kind: a match without either is refused, not read as the first.</summary>
    public GameState? state { get; set; }

    public GameTurnType? turn { get; set; }

    public DateTime? turnStartedDate { get; set; }

    public GameType? type { get; set; }

    /// <summary>One player of the match.</summary>
    public sealed class UserModel
    {
        public string? avatar { get; set; }

        public string? displayName { get; set; }

        public long id { get; set; }

        public int level { get; set; }

        public int points { get; set; }
    }

    /// <summary>What one player received for the finished match.</summary>
    public sealed class UserGameResultModel
    {
        public int coinsReward { get; set; }

        public int experienceReward { get; set; }

        public int receivedScore { get; set; }
    }

    /// <summary>One round: its offered categories, its questions and both players' turns.</summary>
    public sealed class RoundModel
    {
        public CategoryModel[] categories { get; set; } = [];

        public UserTurnModel? firstUserTurn { get; set; }

        public QuestionModel[] questions { get; set; } = [];

        public int index { get; set; }

        public UserTurnModel? secondUserTurn { get; set; }

        public CategoryModel? selectedCategory { get; set; }
    }

    /// <summary>A question category.</summary>
    public sealed class CategoryModel
    {
        public int id { get; set; }

        public string? title { get; set; }

        public string? uniqueName { get; set; }
    }

    /// <summary>One question of a round.</summary>
    public sealed class QuestionModel
    {
        public string? choiceA { get; set; }

        public string? choiceB { get; set; }

        public string? choiceC { get; set; }

        public string? choiceD { get; set; }

        public MultipleChoice correctAnswer { get; set; }

        public int id { get; set; }

        public string? question { get; set; }

        /// <summary>Seconds allowed.</summary>
        public int time { get; set; }

        public int index { get; set; }
    }

    /// <summary>One player's turn in a round.</summary>
    public sealed class UserTurnModel
    {
        public bool finished { get; set; }

        public StepModel[] steps { get; set; } = [];
    }

    /// <summary>One question of a turn as the player met it.</summary>
    public sealed class StepModel
    {
        public MultipleChoice? answer { get; set; }

        /// <summary>None for a step without a choice, or one of the opponent's that is still covered; a choice needs it.</summary>
        public bool? answeredCorrectly { get; set; }

        public DateTime? endDate { get; set; }

        public DateTime? finishDate { get; set; }

        public DateTime startDate { get; set; }

        public int index { get; set; }
    }
}
