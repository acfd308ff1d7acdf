using Tavrin.Domain.Enums;
using Tavrin.Domain.Games.Questions;

namespace Tavrin.Domain.Games;

/// <summary>One round of a match: a category and its questions.</summary>
public sealed class GameRound : IComparable<GameRound>
{
    // Not a property, so that questions and their answers never reach the stored record.
    private Question[] _questions = [];

    /// <summary>The categories on offer, or only the chosen one.</summary>
    public Category[] categories { get; set; } = [];

    /// <summary>Counted from 0.</summary>
    public int roundNumber { get; set; }

    public int CompareTo(GameRound? other) => other is null ? 1 : roundNumber.CompareTo(other.roundNumber);

    public Category? GetSelectedCategory() => categories is [var only] ? only : null;

    public void SetSelectedCategory(Category category) => categories = [category];

    public Question[] GetQuestions() => _questions;

    public void SetQuestions(Question[] questions) => _questions = questions;

    /// <summary>Appends the question unless the round already has one with its id.</summary>
    public void AddQuestion(Question question)
    {
        if (_questions.All(known => known.id != question.id))
        {
            _questions = [.. _questions, question];
        }
    }
}
