using System.Globalization;
using CsCheck;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Startup;
using Tavrin.Presentation.WebSocket;
using Tavrin.Services;
using Tavrin.Services.Infrastructure;
using Tavrin.Testing.Hostile;

namespace Tavrin.App.Tests.Startup;

/// <summary>
/// What the game stored may be found damaged at the next launch. Whatever it is, the launch ends at home or on the account
/// page, perhaps through a prompt whose retry leads there, and what could not be read changes no coins.
/// TAVRIN_STORED_RUNS sets the damaged launches tried.
/// </summary>
public sealed class StoredCopyScenarios
{
    private const string Preferences = "preferences.json";

    private static readonly int Runs =
        int.TryParse(Environment.GetEnvironmentVariable("TAVRIN_STORED_RUNS"), CultureInfo.InvariantCulture, out var runs) ? runs : 30;

    [AvaloniaFact]
    public void ALaunchOverADamagedRecordEndsWithAWayOn()
    {
        using var player = Player.AtHome();
        player.Launch(_ => { });
        player.ReachesHome();
        var stored = Stored(player.DataPath);
        var copies = Copies(stored);
        var damages =
            from which in Gen.Int[0, copies.Count - 1]
            from damaged in Damage(copies[which].Text)
            select (copies[which], damaged);

        damages.Sample(
            damage =>
            {
                var (copy, damaged) = damage;
                player.Launch(folder =>
                {
                    Restore(folder, stored);
                    copy.Write(folder, damaged.Value);
                });

                // The server is sound, so a prompt's retry must lead on; one that comes back at every try is a dead end.
                for (var retries = 0; Settle(player) is { } retry;)
                {
                    // A prompt that is still coming in, or already going, cannot be clicked yet.
                    if (player.TryClick(retry) && ++retries == 3)
                    {
                        Assert.Fail("the prompt comes back at every retry: " + string.Join(" | ", player.Texts));
                    }

                    player.Frame();
                }

                player.Engine.FailOnExceptions();
                var sound = player.Get<SettingsService>().generalSettings;
                Assert.All(new[] { sound.musicVolume, sound.soundEffectVolume }, volume => Assert.InRange(volume, 0, 1));
                if (player.Shown<HomePageUI>().Any())
                {
                    Assert.Equal(player.OnServer.Coins, player.Account.coins);
                }
            },
            iter: Runs,
            threads: 1,
            print: damage => $"{damage.Item1.Name}: {damage.Item2.Said}");
    }

    // Read well, but of no use: a token that no header can carry, or a volume that the game never sets.
    [AvaloniaTheory]
    [InlineData("OAuthTokens-", "accessToken", "\"a\\u200cb\"", false)]
    [InlineData("OAuthTokens-", "accessToken", "\"a\\r\\nb\"", false)]
    [InlineData("NewGeneralSettings-", "soundEffectVolume", "1000", true)]
    public void ACopyThatCannotServeCountsAsAbsent(string record, string member, string value, bool reachesHome)
    {
        using var player = Player.AtHome();
        player.Launch(folder =>
        {
            var path = Path.Combine(folder, Preferences);
            var preferences = JObject.Parse(File.ReadAllText(path));
            var stored = preferences.Properties().Single(entry => entry.Name.StartsWith(record, StringComparison.Ordinal));
            var copy = JObject.Parse(stored.Value.Value<string>()!);
            copy[member] = JToken.Parse(value);
            stored.Value = copy.ToString(Formatting.None);
            File.WriteAllText(path, preferences.ToString());
        });

        Assert.Null(Settle(player));
        Assert.Equal(reachesHome, player.Shown<HomePageUI>().Any());
        Assert.Equal(1, player.Get<SettingsService>().generalSettings.soundEffectVolume);
        if (reachesHome)
        {
            // What took the damaged copy's place serves the next launch as well.
            player.Relaunch();
        }
    }

    // A member damaged as a hostile server would, or the whole copy cut short, replaced or made huge.
    private static Gen<Damaged<string>> Damage(string text)
    {
        var whole = Gen.Frequency(
            (3, Gen.Int[0, Math.Max(0, text.Length - 1)].Select(end => new Damaged<string>(text[..end], $"cut after {end} of {text.Length}"))),
            (2, Gen.OneOf(
                Whole("empty", ""),
                Whole("blank", " \r\n"),
                Whole("null", "null"),
                Whole("a list", "[]"),
                Whole("a number", "7"),
                Whole("a text", "\"ok\""),
                Whole("zeros", "\0\0\0\0"),
                Whole("not JSON", "<html>"),
                Whole("a byte order mark before", "\ufeff" + text),
                Whole("garbage after", text + "}}]"),
                Whole("lists nested 100000 deep", new string('[', 100_000) + new string(']', 100_000)),
                Whole("a text of 5 MB", "\"" + new string('x', 5_000_000) + "\""))));
        return Json.TryParse(text) is JContainer parsed
            ? Gen.Frequency((3, Garbler.Member(parsed).Select(damaged => new Damaged<string>(damaged.Value.ToString(Formatting.None), damaged.Said))), (2, whole))
            : whole;

        static Gen<Damaged<string>> Whole(string said, string damaged) => Gen.Const(new Damaged<string>(damaged, said));
    }

    // Waits for home, the account page or a prompt, and gives the prompt's retry button.
    private static Control? Settle(Player player)
    {
        player.Until(() => HasAWayOn(player), seconds: 60, what: "home, the account page or a prompt");
        return player.Shown<MessageBox>().SelectMany(prompt => player.Shown<GameButton>(prompt)).FirstOrDefault(button => button.Name == "yesButton");
    }

    private static bool HasAWayOn(Player player) =>
        player.Shown<MessageBox>().Any()
        || (player.Shown<AccountUI>().Any() && player.Get<ServiceRunner>().queue.count == 0)
        || (player.Shown<HomePageUI>().Any() && player.Get<IGameHub>().IsConnected && player.Get<ServiceRunner>().queue.count == 0);

    private static Dictionary<string, byte[]> Stored(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(folder, path), File.ReadAllBytes);

    private static void Restore(string folder, Dictionary<string, byte[]> stored)
    {
        foreach (var path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            File.Delete(path);
        }

        foreach (var (name, bytes) in stored)
        {
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        }
    }

    // Each file, and each record kept among the preferences.
    private static List<Copy> Copies(Dictionary<string, byte[]> stored)
    {
        var copies = stored.Select(file => new Copy(file.Key, System.Text.Encoding.UTF8.GetString(file.Value), null)).ToList();
        var preferences = JObject.Parse(System.Text.Encoding.UTF8.GetString(stored[Preferences]));
        copies.AddRange(preferences.Properties().Select(entry => new Copy(Preferences, entry.Value.Value<string>()!, entry.Name)));
        Assert.Contains(copies, copy => copy.Key?.StartsWith("OAuthTokens-", StringComparison.Ordinal) == true);
        return copies;
    }

    private sealed record Copy(string File, string Text, string? Key)
    {
        public string Name => Key ?? File;

        public void Write(string folder, string text)
        {
            var path = Path.Combine(folder, File);
            if (Key is null)
            {
                // As a disk would keep it: half a surrogate pair becomes a replacement character.
                System.IO.File.WriteAllText(path, text, new System.Text.UTF8Encoding(false));
                return;
            }

            var preferences = JObject.Parse(System.IO.File.ReadAllText(path));
            preferences[Key] = text;
            var escaped = new JsonSerializerSettings { StringEscapeHandling = StringEscapeHandling.EscapeNonAscii };
            System.IO.File.WriteAllText(path, JsonConvert.SerializeObject(preferences, escaped));
        }
    }
}
