/*
 * Logs in to a local server, repeats four requests for a number of rounds over one HTTP client,
 * and returns the median time of an answer. Login comes first because its token is set on the
 * client that the later requests share.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Tavrin.Benchmarks.Outside;

/// <summary>The seeded account's round of everyday requests, reading and writing, against a local server.</summary>
internal sealed class ServerVisit(HttpClient client)
{
    private const int Rounds = 30;
    private const string Mobile = "09120000000";

    /// <summary>
    /// Holds the two login requests as well as the rounds: 2 + 30 × 4 = 122 times.
    /// </summary>
    private readonly List<double> _times = [];

    public static double MedianAnswer(string address)
    {
        using var client = new HttpClient { BaseAddress = new Uri(address + "/api/v1/") };
        var visit = new ServerVisit(client);
        visit.Play();
        return Readings.Percentile(visit._times, 50);
    }

    private void Play()
    {
        var login = Ask("Auth/GetMobileLoginCode", new { mobile = Mobile });
        var tokens = Ask("Auth/LoginByMobile", new { loginId = (long?)login!["loginId"], code = "12345" });
        client.DefaultRequestHeaders.Authorization = new("Bearer", (string?)tokens!["accessToken"]);
        for (var round = 0; round < Rounds; round++)
        {
            Ask("Startup/GetGameData");
            Ask("Shops/GetAll");
            Ask("Leaderboards/GetNearbyUsersOrderedByScore");
            // The last name alternates, so each round sends a different name from the round
            // before.
            Ask("Accounts/SetFullName", new { firstName = "نیلوفر", lastName = round % 2 == 0 ? "رحیمی" : "کریمی" });
        }
    }

    private JsonNode? Ask(string operation, object? input = null)
    {
        // The time covers the whole body, which HttpClient buffers by default before it completes,
        // but not the parsing. A failing status, or a code that is missing or not 0, throws and
        // ends the visit.
        var waited = Stopwatch.StartNew();
        using var response = (input is null ? client.GetAsync(operation) : client.PostAsJsonAsync(operation, input)).Result;
        _times.Add(waited.Elapsed.TotalMilliseconds);
        var answer = JsonNode.Parse(response.EnsureSuccessStatusCode().Content.ReadAsStream())!;
        return (int?)answer["code"] == 0 ? answer["model"] : throw new InvalidOperationException($"{operation} was refused: {answer}");
    }
}
