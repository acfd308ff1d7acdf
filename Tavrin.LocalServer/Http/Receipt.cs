using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Tavrin.LocalServer.Http;

/// <summary>
/// The answer given to a request with a "RequestId", kept for a replay for a day, however many requests come meanwhile. Some
/// answers hold tokens, so each is encrypted with a key that only its request id gives.
/// </summary>
internal sealed class Receipt : Row
{
    /// <summary>How long an answer is kept, as payment services keep their keys; a client sends no copy older than this.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(1);

    public long? PlayerId { get; init; }

    public Guid Fingerprint { get; init; }

    public required byte[] SealedAnswer { get; init; }

    /// <summary>When the answer was given. Receipts kept before they had a time are given the time they are first seen at.</summary>
    public DateTime? Given { get; set; }

    private bool IsExpiredAt(DateTime now) => now - Given >= Lifetime;

    // Receipts are added as they are given, so the expired ones come first.
    private static void Prune(World world)
    {
        var receipts = world.Table<Receipt>();
        for (var index = 0; index < receipts.Untracked.Count;)
        {
            var oldest = receipts.Untracked[index];
            if (oldest.Given is null)
            {
                receipts[oldest.Id].Given = world.Now;
                index++;
            }
            else if (oldest.IsExpiredAt(world.Now))
            {
                receipts.Remove(oldest);
            }
            else
            {
                break;
            }
        }
    }

    /// <summary>What a request holds to claim its receipt.</summary>
    public sealed class Stub
    {
        public const string Header = "RequestId";

        private readonly long? _playerId;
        private readonly byte[] _digest;

        private Stub(long? playerId, byte[] digest)
        {
            _playerId = playerId;
            _digest = digest;
        }

        private byte[] Key => _digest[..32];

        private byte[] Vector => _digest[32..48];

        private Guid Fingerprint => new(_digest.AsSpan(48));

        public static Stub? Of(HttpRequest http, Player? player) =>
            http.Headers[Header].ToString() is { Length: > 0 } id
                ? new Stub(player?.Id, SHA512.HashData(Encoding.UTF8.GetBytes($"{player?.Id} {http.Path} {id}")))
                : null;

        public byte[]? FindAnswer(World world)
        {
            if (world.Table<Receipt>().FirstOrDefault(receipt => receipt.Fingerprint == Fingerprint) is not { } found
                || found.IsExpiredAt(world.Now))
            {
                return null;
            }

            using var cipher = CreateCipher();
            return cipher.DecryptCbc(found.SealedAnswer, Vector);
        }

        public void Keep(World world, byte[] answer)
        {
            using var cipher = CreateCipher();
            var receipts = world.Table<Receipt>();
            var sealedAnswer = cipher.EncryptCbc(answer, Vector);
            Prune(world);
            receipts.Add(new Receipt { PlayerId = _playerId, Fingerprint = Fingerprint, SealedAnswer = sealedAnswer, Given = world.Now });
        }

        private Aes CreateCipher()
        {
            var cipher = Aes.Create();
            cipher.Key = Key;
            return cipher;
        }
    }
}
