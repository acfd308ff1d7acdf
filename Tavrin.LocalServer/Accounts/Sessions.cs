/*
 * Keeps players signed in with pairs of random tokens, one for access and one for refreshing.
 * Issue creates a pair and stores its hashes as a row in the world's session table; Authenticate
 * and Refresh hash what the client sends and search for that row. A refreshed pair points at the
 * one it replaces, and its first use through either method ends the older one by way of
 * RetireEarlier.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Tavrin.WebApi.Models.Client;

namespace Tavrin.LocalServer.Accounts;

/// <summary>Issues and checks tokens. Only their hashes are kept.</summary>
public static class Sessions
{
    public static readonly TimeSpan AccessLife = TimeSpan.FromDays(30);

    private const string Scheme = "Bearer ";
    private const int KeptPerPlayer = 20;

    public static LoginApiOutput Open(World world, Player player) => Issue(world, player.Id, replaces: null);

    /// <summary>The old pair keeps working until the new one is used, since the client discards the answer to a replay.</summary>
    public static RefreshTokensApiOutput Refresh(World world, string? refreshToken)
    {
        var hash = Hash(refreshToken ?? "");
        // Expiry is not compared here: ExpiresAt bounds the access token, while the refresh token
        // works for as long as its row is kept.
        var old = world.Table<Session>().FirstOrDefault(session => session.RefreshHash == hash);
        Refusal.If(old is null, ApiResultCode.InvalidRefreshToken, "دوباره وارد حسابت شو");
        RetireEarlier(world, old);
        var tokens = Issue(world, old.PlayerId, old.Id);
        return new() { accessToken = tokens.accessToken, expire = tokens.expire, refreshToken = tokens.refreshToken };
    }

    /// <summary>The player whose access token a request carries; status 401 when there is none.</summary>
    internal static Player Authenticate(World world, HttpRequest http)
    {
        var header = http.Headers.Authorization.ToString();
        var hash = Hash(header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase) ? header[Scheme.Length..] : "");
        var current = world.Table<Session>().FirstOrDefault(session => session.AccessHash == hash && session.ExpiresAt > world.Now)
            ?? throw new BadHttpRequestException("The access token is missing or no longer valid.", StatusCodes.Status401Unauthorized);
        RetireEarlier(world, current);
        return world.Players[current.PlayerId];
    }

    /// <summary>
    /// No salt goes in, so the same secret gives the same hash and a row can be found by comparing
    /// for equality.
    /// </summary>
    internal static string Hash(string secret) => Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    private static LoginApiOutput Issue(World world, long playerId, long? replaces)
    {
        var (access, refresh) = (NewToken(), NewToken());
        world.Table<Session>().Add(new Session
        {
            PlayerId = playerId,
            AccessHash = Hash(access),
            RefreshHash = Hash(refresh),
            ExpiresAt = world.Now + AccessLife,
            Replaces = replaces,
        });
        // The session being replaced is left out of the count, or a player at the limit of 20
        // could lose it before the new pair has reached the client.
        world.Table<Session>().KeepLatest(KeptPerPlayer, session => session.PlayerId == playerId && session.Id != replaces);
        return new() { accessToken = access, expire = (int)AccessLife.TotalSeconds, refreshToken = refresh };
    }

    /// <summary>Ends the session that this one replaces, and the replacements of it that never reached the client.</summary>
    private static void RetireEarlier(World world, Session used)
    {
        if (used.Replaces is { } earlier)
        {
            // Cleared before the removal, because the filter below also matches on Replaces and
            // would otherwise delete the session in use.
            used.Replaces = null;
            world.Table<Session>().RemoveAll(session => session.Id == earlier || session.Replaces == earlier);
        }
    }

    /// <summary>
    /// The 32 random bytes become 43 characters that need no escaping in a URL or header.
    /// </summary>
    private static string NewToken() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    private sealed class Session : Row
    {
        public long PlayerId { get; init; }

        public required string AccessHash { get; init; }

        public required string RefreshHash { get; init; }

        public DateTime ExpiresAt { get; init; }

        public long? Replaces { get; set; }
    }
}
