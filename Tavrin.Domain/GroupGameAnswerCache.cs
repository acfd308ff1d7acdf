namespace Tavrin.Domain;

/// <summary>The player's progress on the current question of a group game.</summary>
public sealed class GroupGameAnswerCache : Entity
{
    public string? encryptedAnswerJson { get; set; }

    public bool hasSubmitted { get; set; }

    public string? questionUniqueKey { get; set; }

    /// <summary>When the player started the question, by the server's clock.</summary>
    public DateTime? startDate { get; set; }

    public void ClearAnswer()
    {
        encryptedAnswerJson = "";
        startDate = null;
    }

    public bool HasAnswer() => !string.IsNullOrWhiteSpace(encryptedAnswerJson);
}
