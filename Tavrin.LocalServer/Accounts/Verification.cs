/*
 * Tracks contacts that wait up to ten minutes for a code. Begin clears out stale rows and adds a
 * new one; Complete finds a live row through the caller's filter, checks the code and hands back
 * the contact.
 */
namespace Tavrin.LocalServer.Accounts;

internal enum VerificationPurpose
{
    Login,
    Email,
    Mobile,
}

/// <summary>A mobile number or e-mail address that waits for its code.</summary>
internal sealed class Verification : Row
{
    private static readonly TimeSpan Life = TimeSpan.FromMinutes(10);

    public VerificationPurpose Purpose { get; init; }

    public long? PlayerId { get; init; }

    public required string Contact { get; init; }

    public DateTime ExpiresAt { get; init; }

    public static Verification Begin(World world, VerificationPurpose purpose, string contact, Player? player = null)
    {
        var waiting = world.Table<Verification>();
        // Without a player only expired rows go, so several logins can wait side by side; with
        // one, the new request also supersedes that player's earlier row for the same purpose.
        waiting.RemoveAll(old => old.ExpiresAt <= world.Now || (player is not null && old.IsFor(purpose, player)));
        return waiting.Add(
            new Verification { Purpose = purpose, PlayerId = player?.Id, Contact = contact, ExpiresAt = world.Now + Life });
    }

    /// <summary>Ends a verification and returns its contact, or refuses with <paramref name="failure"/>.</summary>
    public static string Complete(World world, Func<Verification, bool> which, string? code, ApiResultCode failure)
    {
        var found = world.Table<Verification>().FirstOrDefault(waiting => which(waiting) && waiting.ExpiresAt > world.Now);
        Refusal.If(found is null || code?.Trim() != world.Options.VerificationCode, failure, "کد واردشده درست نیست یا زمانش گذشته");
        world.Table<Verification>().Remove(found);
        return found.Contact;
    }

    /// <summary>
    /// Without a player this matches only rows that have none, since two nulls compare as equal.
    /// </summary>
    public bool IsFor(VerificationPurpose purpose, Player? player = null) => Purpose == purpose && PlayerId == player?.Id;
}
