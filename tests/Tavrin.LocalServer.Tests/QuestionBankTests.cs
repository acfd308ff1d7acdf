/*
 * Checks the whole question bank for ids and texts used twice, repeated choices, undefined answers
 * and empty texts.
 */
using Tavrin.LocalServer.Questions;

namespace Tavrin.LocalServer.Tests;

public sealed class QuestionBankTests
{
    [Fact]
    public void EveryQuestionIsWholeAndUnlikeTheOthers()
    {
        var questions = QuestionBank.Categories.SelectMany(category => category.Questions).ToList();

        Assert.Distinct(questions.Select(question => question.Id));
        // Compares the form that SearchText.Of gives, not the raw text.
        Assert.Distinct(questions.Select(question => SearchText.Of(question.Text)));
        Assert.All(questions, question =>
        {
            Assert.Equal(4, question.Choices.Distinct().Count());
            Assert.True(Enum.IsDefined(question.Answer));
            // A string is a sequence of characters, so NotEmpty refuses an empty one.
            Assert.All([question.Text, question.Explanation, question.Source, .. question.Choices], Assert.NotEmpty);
        });
    }
}
