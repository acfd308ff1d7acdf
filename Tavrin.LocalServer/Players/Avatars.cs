namespace Tavrin.LocalServer.Players;

/// <summary>The avatar parts that the client has pictures for. Each block of a thousand ids is one kind of part.</summary>
public static class Avatars
{
    public const int First = 1000;
    public const int Count = 32;

    public static int KindOf(int partId) => partId / 1000;
}
