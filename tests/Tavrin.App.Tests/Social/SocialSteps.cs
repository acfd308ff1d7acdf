using Tavrin.Presentation.Social;

namespace Tavrin.App.Tests.Social;

/// <summary>Steps that the scenarios of leagues, rankings and friends share.</summary>
public static class SocialSteps
{
    /// <summary>Opens a page by a button of the game menu, and waits for what it loads.</summary>
    public static T OpenFromMenu<T>(this Player player, string button)
        where T : Page
    {
        player.Tap(button);
        return player.Sees<T>();
    }

    /// <summary>Clicks, and waits until the requests that this starts are answered and their motions are over.</summary>
    public static void Tap(this Player player, string nameOrText, Visual? within = null)
    {
        player.Click(nameOrText, within);
        player.Wait(0.3);
        player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
        player.Wait(0.3);
    }

    public static void Choose(this Player player, string dropDown, string option)
    {
        player.Click(dropDown);
        player.Tap(option, player.Sees<OptionsDialogBox>());
    }

    /// <summary>Sees a message box with the text and presses a button of it.</summary>
    public static void Answer(this Player player, string text, string button = "okButton")
    {
        player.Sees(text);
        player.Tap(button, player.Sees<MessageBox>());
    }

    /// <summary>Opens the card of the one user whom a search for the id finds, from the friends page's search tab.</summary>
    public static UserDialogBox OpenCardOf(this Player player, long userId)
    {
        player.Click("advancedSearchButton");
        player.Type("userIdInputField", userId.ToText());
        player.Tap("submitButton");
        player.Click(player.Sees<UserItemView>());
        return player.Sees<UserDialogBox>();
    }

    /// <summary>The texts drawn inside a control.</summary>
    public static List<string?> TextsIn(this Screen screen, Visual view) =>
        [.. screen.Shown<TextBlock>(view).Select(text => text.Text)];

    /// <summary>The named buttons drawn inside a control.</summary>
    public static List<string?> ButtonsIn(this Screen screen, Visual view) =>
        [.. screen.Shown<GameButton>(view).Select(button => button.Name).Where(name => name?.EndsWith("Button") == true).Order()];

    public static void SucceedNextWith(this TestNetwork network, string path, string model) =>
        network.AnswerNext(path, 200, $$"""{"code":0,"model":{{model}}}""");
}
