namespace Tavrin.Core.SocialNetworks;

/// <summary>The social networks that the game can link to.</summary>
public enum SocialApp
{
    Instagram = 0,
    Telegram = 1,
}
