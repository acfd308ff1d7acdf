using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Tavrin.LocalServer.Http;

/// <summary>
/// The answer given to a request with a "RequestId", kept for a replay. Some answers hold tokens, so each is encrypted with a
/// key that only its request id gives.
/// </summary>
internal sealed class Receipt : Row
{
    // A client holds up to 32 requests whose answers it has not heard, and sends them again as soon as it can. Each caller keeps
    // twice as many, so that those 32 still find their answers behind as many that it sent and heard about meanwhile.
    private const int KeptPerCaller = 64;

    public long? PlayerId { get; init; }

    public Guid Fingerprint { get; init; }

    public required byte[] SealedAnswer { get; init; }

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
            if (world.Table<Receipt>().FirstOrDefault(receipt => receipt.Fingerprint == Fingerprint) is not { } found)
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
            receipts.Add(new Receipt { PlayerId = _playerId, Fingerprint = Fingerprint, SealedAnswer = sealedAnswer });
            receipts.KeepLatest(KeptPerCaller, receipt => receipt.PlayerId == _playerId);
        }

        private Aes CreateCipher()
        {
            var cipher = Aes.Create();
            cipher.Key = Key;
            return cipher;
        }
    }
}
