using System.Net;
using CoinChange = Tavrin.LocalServer.Players.CoinChange;

namespace Tavrin.App.Tests.Endurance;

/// <summary>
/// Ties each charge in the server's book to the player's choice that it was made for, with faults or without, and tells of a
/// choice that was charged twice. The game keeps a request that changes something for a replay under one "RequestId", which
/// the server carries out once. Until the game has the server's answer to it, or the player declines the prompt that offers
/// it again, the same choice made again is the same request,
/// since a re-read that found nothing changed does not prove that the first will not still arrive; so a request that goes out
/// again, the same in address and body, before any answer to it reached the game, is that choice whatever id it bears. Two ids
/// charged for one choice leave the game and the server agreeing on a sum that the player never chose, which no comparison of
/// their figures can see.
/// </summary>
internal sealed class Choices
{
    private const string RequestIdHeader = "RequestId";

    private readonly Player _player;
    private readonly Lock _gate = new();

    // The choice that each id went out for, named by the id that first carried it.
    private readonly Dictionary<string, string> _choiceOf = [];

    // The choices still open, by what their requests say: the game has no answer to them yet.
    private readonly Dictionary<string, string> _open = [];

    // When each request went out, and when the server had answered each open choice, on one count of events.
    private readonly Dictionary<SentRequest, long> _sentAt = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, long> _reachedAt = [];
    private long _events;

    // The charges entered for each choice so far.
    private readonly Dictionary<string, List<CoinChange>> _charges = [];
    private long _entered = -1;

    public Choices(Player player)
    {
        _player = player;
        player.Network.Sending += Sent;
        player.Network.Answered += Answered;
        player.Network.Reached += Reached;
    }

    /// <summary>Called between two actions of the player. Says which choice the server charged twice, if one was.</summary>
    public string? Check()
    {
        var (entered, changes) = _player.Server.Read(world => world.Players.Find(_player.Id)?.CoinBook is { } book
            ? (book.Entered, _entered < 0 ? [] : book.Since(_entered).ToList())
            : (0, new List<CoinChange>()));
        _entered = entered;
        lock (_gate)
        {
            // Every request that changes something bears an id; one charged without could not be told from a new one if sent
            // again.
            if (changes.FirstOrDefault(change => change is { Coins: < 0, RequestId: "" }) is { } unmarked)
            {
                return $"the server charged {unmarked.Coins} for {unmarked.Cause} to a request without an id";
            }

            foreach (var change in changes.Where(change => change is { Coins: < 0, RequestId: not null }))
            {
                var choice = _choiceOf.GetValueOrDefault(change.RequestId!, change.RequestId!);
                var charges = _charges.TryGetValue(choice, out var known) ? known : _charges[choice] = [];
                charges.Add(change);
                if (charges.Select(charge => charge.RequestId).Distinct().Count() > 1)
                {
                    return $"one choice was charged {charges.Count} times by the server, under more than one id: "
                        + string.Join("; ", charges.Select(charge => $"{charge.Coins} for {charge.Cause} ({charge.RequestId})"));
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Called when the player declines a prompt. The choice that it offered again is given up: the game drops its copy, and the
    /// same choice made afterwards is a new one, which the server may charge again.
    /// </summary>
    public void Declined()
    {
        lock (_gate)
        {
            _open.Clear();
        }
    }

    private static string? IdOf(SentRequest request) => request.Headers.GetValueOrDefault(RequestIdHeader);

    private static string Said(SentRequest request) => $"{request.Method} {request.Url} {request.Body}";

    private void Sent(SentRequest request)
    {
        if (IdOf(request) is not { } id)
        {
            lock (_gate)
            {
                _sentAt[request] = ++_events;
            }

            return;
        }

        lock (_gate)
        {
            var said = Said(request);
            _sentAt[request] = ++_events;
            var choice = _open.GetValueOrDefault(said) ?? _choiceOf.GetValueOrDefault(id, id);
            _choiceOf.TryAdd(id, choice);
            _open[said] = choice;
        }
    }

    private void Reached(SentRequest request)
    {
        if (IdOf(request) is { } id)
        {
            lock (_gate)
            {
                _reachedAt.TryAdd(_choiceOf.GetValueOrDefault(id, id), ++_events);
            }
        }
    }

    // Any answer but a 503 tells the game that the server took the request, and the next such choice is a new one. So does a
    // reading answered that went out after the server had carried a choice out: what the game read shows it made.
    private void Answered(SentRequest request, HttpStatusCode? status)
    {
        if (status is not { } answered || answered == HttpStatusCode.ServiceUnavailable)
        {
            return;
        }

        lock (_gate)
        {
            if (IdOf(request) is { } id)
            {
                Close(Said(request), _choiceOf.GetValueOrDefault(id, id));
            }
            else if (request.Method == "GET" && _sentAt.GetValueOrDefault(request) is var sentAt and > 0)
            {
                foreach (var (said, choice) in _open.ToList())
                {
                    if (_reachedAt.GetValueOrDefault(choice) is var reachedAt and > 0 && reachedAt < sentAt)
                    {
                        _open.Remove(said);
                    }
                }
            }
        }
    }

    private void Close(string said, string choice)
    {
        if (_open.GetValueOrDefault(said) == choice)
        {
            _open.Remove(said);
        }
    }
}
