/*
 * Turns a review state into a text, an icon and a style class, treating every state but Accepted
 * and Rejected as still under review.
 */
namespace Tavrin.Presentation.Pages;

/// <summary>The state of a designed question's review, as a coloured chip.</summary>
public sealed partial class VerificationBadge : Component
{
    public VerificationBadge() => InitializeComponent();

    public void Set(VerificationState state)
    {
        (statusText.Text, statusIcon.Kind) = state switch
        {
            VerificationState.Accepted => ("تایید شد", "check-circle-fill"),
            VerificationState.Rejected => ("رد شد", "x-circle-fill"),
            _ => ("در حال بررسی", "hourglass-medium-fill"),
        };
        // Both classes are set on each call, so a reused badge drops its former colour.
        badge.Classes.Set("accepted", state == VerificationState.Accepted);
        badge.Classes.Set("rejected", state == VerificationState.Rejected);
    }
}
