using Newtonsoft.Json;
using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Models.Games;

/// <summary>A turn-based match as the server sends it.</summary>
public sealed class GameApiOutput
{
    public bool isOpponentOnline { get; set; }
    public DateTime? endDate { get; set; }
    public UserModel? firstUser { get; set; }
    public UserGameResultModel? firstUserGameResult { get; set; }
    public long id { get; set; }
    public DateTime modifiedDate { get; set; }
    public RoundModel[] rounds { get; set; } = [];

    /// <summary>Null until the server has found an opponent.</summary>
    public UserModel? secondUser { get; set; }

    public UserGameResultModel? secondUserGameResult { get; set; }
    public DateTime startDate { get; set; }
    /// <summary>Null when left out, as the kind: read as their first values, they would make a match of another sort.</summary>
    public GameState? state { get; set; }

    /// <summary>Null when it is nobody's turn.</summary>
    public GameTurnType? turn { get; set; }

    public DateTime? turnStartedDate { get; set; }
    public GameType? type { get; set; }

    /// <summary>One of the two players, with their points in this match.</summary>
    public sealed class UserModel
    {
        public string avatar { get; set; } = "";
        public string displayName { get; set; } = "";
        public long id { get; set; }
        public int level { get; set; }
        public int points { get; set; }
    }

    /// <summary>What one player received for the match.</summary>
    public sealed class UserGameResultModel
    {
        [JsonRequired]
        public int coinsReward { get; set; }
        public int experienceReward { get; set; }
        public int receivedScore { get; set; }
    }

    /// <summary>One round: its categories, the questions disclosed so far and the turns begun.</summary>
    public sealed class RoundModel
    {
        public CategoryModel[] categories { get; set; } = [];
        public UserTurnModel? firstUserTurn { get; set; }
        public QuestionModel[] questions { get; set; } = [];
        public int index { get; set; }
        public UserTurnModel? secondUserTurn { get; set; }
        public CategoryModel? selectedCategory { get; set; }
    }

    /// <summary>One player's turn in one round.</summary>
    public sealed class UserTurnModel
    {
        public bool finished { get; set; }
        public StepModel[] steps { get; set; } = [];
    }

    /// <summary>One question of a turn as the player met it.</summary>
    public sealed class StepModel
    {
        public MultipleChoice? answer { get; set; }
        public bool? answeredCorrectly { get; set; }
        public DateTime? endDate { get; set; }
        public DateTime? finishDate { get; set; }
        public DateTime startDate { get; set; }
        public int index { get; set; }
    }

    /// <summary>One question of a round, with its right choice.</summary>
    public sealed class QuestionModel
    {
        public string choiceA { get; set; } = "";
        public string choiceB { get; set; } = "";
        public string choiceC { get; set; } = "";
        public string choiceD { get; set; } = "";
        public MultipleChoice correctAnswer { get; set; }
        public int id { get; set; }
        public string question { get; set; } = "";
        public int time { get; set; }
        public int index { get; set; }
    }

    /// <summary>A category offered or chosen for a round.</summary>
    public sealed class CategoryModel
    {
        public int id { get; set; }
        public string title { get; set; } = "";
        public string uniqueName { get; set; } = "";
    }
}
