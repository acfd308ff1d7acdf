namespace Tavrin.Presentation.Pages;

/// <summary>A question that the player sent, with the state of its review.</summary>
public sealed class QuizItemView : MenuRow
{
    private readonly VerificationBadge _badge = new();

    public QuizItemView() => status.Children.Add(_badge);

    public void Set(string? title, VerificationState verificationState, string? picture)
    {
        (Text, Picture) = (title, picture);
        _badge.Set(verificationState);
    }
}
