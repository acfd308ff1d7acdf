using System.Collections.Concurrent;
using Tavrin.App.Tests.GroupGames;
using Tavrin.App.Tests.Groups;
using Tavrin.App.Tests.Matches;
using Tavrin.Core.Dialogs;
using Tavrin.Core.Tutorials;
using Tavrin.Domain.Enums;
using Tavrin.Engine;
using Tavrin.LocalServer.Matches;
using Tavrin.Presentation.Groups;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Play;
using Tavrin.Presentation.Shell;
using Tavrin.Presentation.WebSocket;
using Tavrin.Services;

namespace Tavrin.App.Tests.Endurance;

/// <summary>
/// One random player at one game and server, from a starting point to the final comparison of their books. The seed decides
/// everything: who the player is, how bad the network is, and every action and fault.
/// </summary>
internal sealed class Sitting : IDisposable
{
    private const int ActionsInOnePlace = 80;
    private const int StepsToGetOut = 300;
    private const int NotesShown = 40;

    private static readonly double[] FaultRates = [0.05, 0.15, 0, 0.02];

    // A frame that never ends cannot be failed from outside, only taken down with its process.
    private static readonly TimeSpan LongestAction = TimeSpan.FromMinutes(5);

    private readonly int _seed;
    private readonly ISet<Type> _reached;
    private readonly Player _player;
    private readonly RandomPlayer _hands;
    private readonly Saboteur _saboteur;
    private readonly Timer _watchdog;
    private readonly ConcurrentQueue<string> _notes = new();
    private readonly List<string> _sinceLook = [];
    private readonly Charges _charges;
    private readonly Choices _choices;
    private readonly Dictionary<long, List<string>> _finished = [];

    /// <param name="seed">The seed.</param>
    /// <param name="reached">Gathers the pages and dialogs that were seen.</param>
    public Sitting(int seed, ISet<Type> reached)
    {
        (_seed, _reached) = (seed, reached);
        _player = Arrive((Start)(seed % Enum.GetValues<Start>().Length));

        // A hand's note is written once what its action sent has been answered, after the faults that met it on the way.
        _hands = new RandomPlayer(_player, new Random(seed), what =>
        {
            _player.AwaitServer();
            // A prompt's no, its cancel, or the back key while it is up, gives its choice up.
            if (what == "back" || (what.StartsWith("click MessageBox", StringComparison.Ordinal)
                && (what.EndsWith("noButton", StringComparison.Ordinal) || what.EndsWith("cancelButton", StringComparison.Ordinal))))
            {
                _choices!.Declined();
            }

            Note(what);
        });
        _saboteur = new Saboteur(_player, ~seed, what => Note($"FAULT {what}"));
        _saboteur.Rate = FaultRates[seed % FaultRates.Length];
        _charges = new Charges(_player, () => _saboteur.Faults);
        _choices = new Choices(_player);
        _watchdog = new Timer(_ => Environment.FailFast(Report("A frame never ended.")));

        // The stage scales with the window, and a small one is much cheaper to draw.
        (_player.Window.Width, _player.Window.Height) = (90, 160);
    }

    // Their number shares no factor with that of the fault rates, so consecutive seeds pair each start with each rate.
    private enum Start
    {
        RichRegular,
        GroupLeader,
        GroupMember,
        InGroupGame,
        PoorMember,
        Newcomer,
        LateInMatch,
    }

    public int Actions { get; private set; }

    public int Faults => _saboteur.Faults;

    /// <summary>Every action and fault so far, each with the number of the action during which it came.</summary>
    public IReadOnlyList<string> Notes => [.. _notes];

    /// <summary>Returns what went wrong, if anything did.</summary>
    public string? Play(int actions)
    {
        try
        {
            Wander(actions);
            _saboteur.Rate = 0;
            GetOut();

            // A game that the player ended has nothing left to compare before it is launched again.
            if (_player.HasQuit)
            {
                Launch();
                GetOut(mayQuit: false);
            }

            CompareBooks("at the end of the sitting");

            // A launch misses what the server does between the game data and the hub's first connection; a restart does not.
            Launch();
            GetOut(mayQuit: false);
            _player.Get<IApplicationService>().Restart();
            _charges.Spoil();
            _player.Frame();
            CompareBooks("after a relaunch");
            return null;
        }
        catch (Exception failure)
        {
            (_player.Window.Width, _player.Window.Height) = (450, 800);
            var picture = _player.Save("failures", FormattableString.Invariant($"seed-{_seed}"));
            return Report($"{failure}\nPicture: {picture}");
        }
    }

    /// <summary>
    /// What a game that has ended still holds in the process, which a sitting after it would meet: the scene's singletons, and a
    /// clock other than the machine's. An empty text when nothing is left.
    /// </summary>
    public static string LeftBehind()
    {
        var singletons = new (string Name, object? Value)[]
        {
            (nameof(HomePageUI), HomePageUI.instance), (nameof(DialogBoxManager), DialogBoxManager.current),
            (nameof(NotificationManager), NotificationManager.current), (nameof(TutorialDirector), TutorialDirector.instance),
            (nameof(TutorialManager), TutorialManager.instance), (nameof(GroupGameUI), GroupGameUI.instance),
            (nameof(WebViewHelper), WebViewHelper.instance), (nameof(AudioPlayer), AudioPlayer.instance),
            (nameof(DeviceClock), DeviceClock.Provider == TimeProvider.System ? null : DeviceClock.Provider),
        };
        return string.Join(", ", singletons.Where(singleton => singleton.Value is not null).Select(singleton => singleton.Name));
    }

    public void Dispose()
    {
        if (Environment.GetEnvironmentVariable("TAVRIN_NOTES") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllLines(
                Path.Combine(folder, FormattableString.Invariant($"seed-{_seed}.txt")), InSettledOrder(_notes), new System.Text.UTF8Encoding(false));
        }

        _watchdog.Dispose();
        _player.Dispose();
    }

    // The faults of requests that went side by side, such as two pictures', are told in the order that the pool's threads came
    // to them: each run of them within one action is written sorted, so that two runs of a seed can be set side by side.
    private static IEnumerable<string> InSettledOrder(IEnumerable<string> notes)
    {
        var run = new List<string>();
        foreach (var note in notes)
        {
            if (run is [var first, ..] && !(IsRequestFault(note) && ActionOf(note) == ActionOf(first)))
            {
                foreach (var fault in run.Order(StringComparer.Ordinal))
                {
                    yield return fault;
                }

                run.Clear();
            }

            if (IsRequestFault(note))
            {
                run.Add(note);
            }
            else
            {
                yield return note;
            }
        }

        foreach (var fault in run.Order(StringComparer.Ordinal))
        {
            yield return fault;
        }

        static bool IsRequestFault(string note) => note.AsSpan(7).StartsWith("FAULT /", StringComparison.Ordinal);

        static string ActionOf(string note) => note[..6];
    }

    private static Player Arrive(Start start)
    {
        if (start == Start.Newcomer)
        {
            return Player.AtLaunch();
        }

        var player = Player.AtHome((world, account) =>
        {
            account.Coins = start == Start.PoorMember ? 150 : 1_000_000;
            account.Earn(score: 3000, experience: 3000);
            if (start is not (Start.RichRegular or Start.LateInMatch))
            {
                GroupSteps.Seat(world, account, start == Start.GroupLeader ? GroupRole.Leader : GroupRole.Member);
            }

            foreach (var bot in world.Players.Where(other => other.IsBot).Take(3))
            {
                FriendlyMatches.Request(world, bot, account);
            }
        });
        if (start == Start.InGroupGame)
        {
            player.BeginGroupGame();
        }
        else if (start == Start.LateInMatch)
        {
            player.StartMatch();
            for (var round = 1; round < Tavrin.Domain.Games.Game.RoundCount; round++)
            {
                player.PlayTurn();
                player.AwaitOpponent(player.Sees<GameStatusUI>());
            }
        }

        return player;
    }

    private void Wander(int actions)
    {
        var (place, since) = ("", 0);
        while (Actions < actions)
        {
            var glance = Look();
            (place, since) = glance.Place == place ? (place, since + 1) : (glance.Place, 0);
            if (since < ActionsInOnePlace)
            {
                _hands.Act(glance);
                _saboteur.MayStrike();
            }
            else
            {
                (var rate, _saboteur.Rate, since) = (_saboteur.Rate, 0, 0);
                GetOut();
                _saboteur.Rate = rate;
            }
        }
    }

    /// <summary>With a sound network, every state must have a way to one of the home screen's tabs or out of the game.</summary>
    private void GetOut(bool mayQuit = true)
    {
        var wayIn = string.Join('\n', _notes.Where(note => note.Contains("click ") || note.Contains("FAULT")).TakeLast(NotesShown));
        Note("the network is sound; heading for home");
        _saboteur.MayStrike();
        for (var step = 0; !(mayQuit && _player.HasQuit); step++)
        {
            var glance = Look();
            // A match fetch that failed is tried again after a wait, which the runner does not count as work to come.
            if (RandomPlayer.IsAtRoot(glance) && _player.Get<ServiceRunner>().queue.count == 0
                && !_player.Get<GameHubBinder>().IsFetching)
            {
                return;
            }

            // The start-up screen that waits for an update the player chose to fetch has nothing to press: it asks for the
            // game to be opened again once updated, and the window's close is its way on.
            if (mayQuit && glance.Choices.Count == 0 && _player.Shows(Strings.WaitingForUpdate))
            {
                Note("the window is closed");
                _player.Get<IApplicationService>().Quit();
                continue;
            }

            Assert.True(step < StepsToGetOut, $"There is no way on from {glance.Place}, which was reached by\n{wayIn}\n");
            _hands.HeadForHome(glance);
        }
    }

    /// <summary>Heads for the home tab and taps it, and on the way does what anything over it asks, such as a tour's step.</summary>
    private void GoHome()
    {
        for (var step = 0; ; step++)
        {
            GetOut(mayQuit: false);
            var home = HomePageUI.Current;
            if (_player.TryClick(home.bottomNavigation.buttons[HomeTab.Home].button))
            {
                _player.Wait(0.4);
                if (home.pageNavigation.activePageIndex == HomeTab.Home && RandomPlayer.IsAtRoot(new Glance(_player.Window)))
                {
                    return;
                }
            }

            Assert.True(step < StepsToGetOut, "There is no way to the home tab.");
            _hands.HeadForHome(Look());
        }
    }

    private Glance Look()
    {
        // A frame ends with what it sent still on its way: it is answered, and its faults told, within the action that sent it.
        _player.AwaitServer();
        Actions++;
        _watchdog.Change(LongestAction, Timeout.InfiniteTimeSpan);
        _player.Server.FailOnErrors();
        if (_player.HasQuit)
        {
            Launch();
        }

        string since;
        lock (_sinceLook)
        {
            (since, _) = (string.Join('\n', _sinceLook), _sinceLook.RemoveAll(_ => true));
        }

        if (_charges.Check(since) is { } drift)
        {
            Assert.Fail($"The game's view parts from the server's records.\n{drift}");
        }

        if (_choices.Check() is { } twice)
        {
            Assert.Fail($"The server's book parts from what the player chose: {twice}");
        }

        foreach (var (id, lines) in Ledger.Finished(_player))
        {
            _finished[id] = lines;
        }

        var glance = new Glance(_player.Window);
        _reached.UnionWith(glance.Screens.Select(screen => screen.GetType()));
        return glance;
    }

    private void Launch()
    {
        Note("launch");
        _charges.Spoil();
        _player.Launch();
        for (var frame = 0; frame < 30 && HomePageUI.instance is null; frame++)
        {
            _player.Frame(0.1);
        }
    }

    /// <summary>Goes to the home tab as a player would to see the latest, and sets everything beside the server's records.</summary>
    private void CompareBooks(string when)
    {
        Note($"comparing the books {when}");
        _player.ReachesHome();
        GoHome();

        // With the clock standing, so that the game hears of a bot's last move and no bot makes another.
        for (var frame = 0; frame < 30; frame++)
        {
            _player.Frame(0);
        }

        foreach (var (id, lines) in Ledger.Finished(_player))
        {
            _finished[id] = lines;
        }

        var differences = new[] { Ledger.Compare(_player, _finished), Ledger.CompareStored(_player), _choices.Check() }
            .OfType<string>().ToList();
        Assert.True(differences is [], $"The game's view parts from the server's records {when}.\n{string.Join('\n', differences)}");
    }

    private void Note(string what)
    {
        var note = FormattableString.Invariant($"{Actions,6} {what}");
        _notes.Enqueue(note);
        lock (_sinceLook)
        {
            _sinceLook.Add(note);
        }
    }

    private string Report(string failure) => FormattableString.Invariant(
        $"Seed {_seed} failed at action {Actions}: {failure}\nThe last actions:\n{string.Join('\n', _notes.TakeLast(NotesShown))}");
}
