/*
 * Holds one question from its submission in DesignsArea, which leaves State at its default, to the
 * verdict that QuestionReview writes into it.
 */
namespace Tavrin.LocalServer.Designs;

/// <summary>A question that a player sent for review.</summary>
public sealed class DesignedQuestion : Row
{
    public long AuthorId { get; init; }

    public int CategoryId { get; init; }

    public required string Text { get; init; }

    /// <summary>
    /// Kept in the order A to D, which ToModel reads back by index.
    /// </summary>
    public required List<string> Choices { get; init; }

    public MultipleChoice Answer { get; init; }

    public required string Explanation { get; init; }

    public required string Source { get; init; }

    public VerificationState State { get; set; }

    public string? RejectReason { get; set; }
}
