using Tavrin.App.Tests.Groups;
using Tavrin.App.Tests.Matches;
using Tavrin.LocalServer.GroupGames;
using Tavrin.LocalServer.Groups;
using Tavrin.Presentation.Groups;

namespace Tavrin.App.Tests.GroupGames;

/// <summary>A member's way through a group game, click by click.</summary>
public static class GroupGameSteps
{
    /// <summary>From the group page to the group game page, which must show this panel.</summary>
    public static TPanel OpenGroupGame<TPanel>(this Player player)
        where TPanel : Control
    {
        player.Click("groupGameButton");
        return player.Sees<TPanel>();
    }

    /// <summary>Has the server start a game for the player and two bots, against bots who answer nothing right.</summary>
    public static void BeginGroupGame(this Player player) => player.InTheGroup((world, group) =>
    {
        var rival = world.Groups().First(other => other != group && other.Members.Count >= 3);
        world.MembersOf(rival).ForEach(bot => bot.Skill = 0);
        GameCourse.Begin(
            world, GameSide.Of(group, [player.Id, .. group.MemberIds.Take(2)]), GameSide.Of(rival, rival.MemberIds.Take(3)));
    });

    /// <summary>From the running game's panel to its board.</summary>
    public static GroupGameStatusUI EnterBoard(this Player player)
    {
        player.Click("ورود به رقابت");
        return player.Sees<GroupGameStatusUI>();
    }

    /// <summary>From the get-ready page through some questions, the first so many of them answered rightly.</summary>
    public static void AnswerGroupQuestions(this Player player, int count, int correct)
    {
        for (var i = 0; i < count; i++)
        {
            player.NextQuestion();
            player.AnswerQuestion(rightly: i < correct);
        }
    }
}
