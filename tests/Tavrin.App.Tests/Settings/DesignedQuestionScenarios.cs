/*
 * Drives the question designer from the settings list to the server and back. The scenarios act
 * through Player as a user would, then compare what the pages show with what the local server
 * stored. One sends a question and follows it to its rejection, one checks the limits and the
 * clearing of the form, and one loses an answer while fetching the list. Fill types the question
 * and its choices, and Stored reads the player's question from the server.
 */
using Avalonia.Input;
using Avalonia.Input.Platform;
using Avalonia.Media;
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Designs;
using Tavrin.Presentation.Pages;

namespace Tavrin.App.Tests.Settings;

public sealed class DesignedQuestionScenarios
{
    private const string Question = "کدام شهر ایران به «شهر بادگیرها» معروف است؟";

    [AvaloniaFact]
    public void AQuestionIsDesignedSentAndReviewed()
    {
        using var player = Player.AtHome();
        player.OpenSettings<CreateQuizSettingsUI>("طراحی سوال");
        player.Screenshot<CreateQuizSettingsUI>();
        player.Click("سوال جدید");
        player.Screenshot<CreateQuizSettingsUI>("categories");
        player.Click("جغرافیا");
        // The fourth choice is only a space and an emoji, which the form treats as empty, so the
        // first attempt to submit ends in the prompt to fill every field.
        Fill(player, Question, "یزد", "کاشان", "کاشان", " 😀");
        player.Click("ثبت سوال");
        player.Sees("همه فیلدها رو پر کن");
        player.Click("باشه");
        player.Type("choice4InputField", "رشت");
        player.Screenshot<CreateQuizSettingsUI>("form");
        player.Click("ثبت سوال");

        player.Type("پاسخ تشریحی", "یزد بادگیرهای بسیاری دارد.");
        player.Type("منبع", "کتاب جغرافیا");
        // The number written as a word keeps the send button disabled. The Persian digits typed
        // next enable it and reach the server as the plain number 20.
        player.Type("ثانیه", "بیست");
        Assert.False(player.Sees<GameButton>(button => button.Name == "sendButton").IsEnabled);
        player.Type("ثانیه", "۲۰");
        player.Screenshot<AddInformativeGameDialogBox>();
        player.Click("ارسال");

        player.Click("سوال‌های من");
        player.Sees("در حال بررسی");
        player.Screenshot<CreateQuizSettingsUI>("list");
        var sent = Stored(player);
        // No step picks a right answer: the choice typed first is stored as A. The two equal
        // choices are also kept, in the order typed.
        Assert.Equal((Question, MultipleChoice.A, "کتاب جغرافیا"), (sent.Text, sent.Answer, sent.Source));
        Assert.Equal(["یزد", "کاشان", "کاشان", "رشت"], sent.Choices);
        Assert.Contains("\"time\":20", player.Network.Sent("AddTriviaQuestion")[0].Body);

        player.Click("جغرافیا");
        player.Until(() => Stored(player).State == VerificationState.Rejected, seconds: 600);
        player.Back();
        player.Click("رد شد");
        player.Sees($"{Question}\n1. یزد\n2. کاشان");
        player.Sees(Stored(player).RejectReason!);
        player.Screenshot<CreateQuizSettingsUI>("detail");
    }

    [AvaloniaFact]
    public void TheFormHoldsOnlyWhatTheServerTakesAndStartsEmpty()
    {
        using var player = Player.AtHome();
        var page = player.OpenSettings<CreateQuizSettingsUI>("طراحی سوال");
        player.Click("سوال جدید");
        player.Click("تاریخ");
        Fill(player, new string('x', 400), new string('ب', 101), "ب", "پ", "ت");
        var fields = player.Shown<TextField>(page).ToList();
        _ = player.Window.Clipboard!.SetTextAsync(new string('ت', 150));
        // The paste lands in the field typed last, so the fourth choice grows from 1 character to
        // the limit of 100 although 150 are on the clipboard.
        player.Press(PhysicalKey.V, RawInputModifiers.Control);
        Assert.Equal([300, 100, 1, 1, 100], fields.Select(field => field.Value.Length));
        Assert.Equal(FlowDirection.LeftToRight, fields[0].FlowDirection);

        player.Back();
        player.Click("علوم");
        // These are the field objects collected before going back, so the check covers the same
        // controls once they are opened for another category.
        Assert.All(fields, field => Assert.Equal(("", FlowDirection.RightToLeft), (field.Value, field.FlowDirection)));
    }

    [AvaloniaFact]
    public void AfterAFailedFetchTheNextEntryFetchesAgain()
    {
        using var player = Player.AtHome();
        player.OpenSettings<CreateQuizSettingsUI>("طراحی سوال");
        player.Network.DropNext("GetTriviaQuestions");
        player.Click("سوال‌های من");
        player.Click(Strings.CancelButton);
        player.Click("سوال‌های من");
        player.Sees("هنوز سوالی نفرستادی");
    }

    private static void Fill(Player player, string question, params string[] choices)
    {
        player.Type("questionInputField", question);
        foreach (var (index, choice) in choices.Index())
        {
            player.Type($"choice{index + 1}InputField", choice);
        }
    }

    /// <summary>
    /// Single throws unless the player has exactly one question, so a lost or doubled submission
    /// fails here too.
    /// </summary>
    private static DesignedQuestion Stored(Player player) =>
        player.Server.Read(world => world.Table<DesignedQuestion>().Where(question => question.AuthorId == player.Id).Single());
}
