namespace Tavrin.Presentation.WebSocket.Models;

/// <summary>The account's figures as the server has them now.</summary>
public sealed class UserDetailsModel
{
    public int coins { get; set; }

    public int experience { get; set; }

    public int level { get; set; }

    public int score { get; set; }
}
