using Tavrin.Domain.Games.Questions;

namespace Tavrin.MiniGames;

/// <summary>A question of a match or group game that is about to be played, and the record that takes its outcome.</summary>
public sealed record LiveQuestion(IQuestionOwner Owner, Question Question, Answer Answer, Category? Category);
