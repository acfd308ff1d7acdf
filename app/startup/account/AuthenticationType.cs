namespace Tavrin.Presentation.HomePage.Dialogs.Authentication;

/// <summary>What a player logs in with.</summary>
public enum AuthenticationType
{
    Mobile = 0,
}
