/*
 * Pairs support and content calls with the requests they are expected to send. Paths do not always
 * follow the interface: ReportTriviaQuestion belongs to IContentApi but posts under Supports, and
 * AddInformativeGame posts to AddTriviaQuestion.
 */
using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Tests;

public sealed class SupportOperations : OperationTable<SupportOperations>
{
    /// <summary>
    /// Enums travel as numbers: ContactUs is 3, Bug is 1 and MultipleChoice.C is 2. A rating
    /// without a description leaves that key out, so only {"stars":5} remains. The long question
    /// body is split over two lines for reading, and ReplaceLineEndings("") joins them again, since
    /// the expected JSON has no line break.
    /// </summary>
    protected override Row[] Rows =>
    [
        Post<ISupportApi>("Supports/DeleteReport", """{"reportId":5000000000}""",
            (api, done) => api.DeleteReport(5_000_000_000, done)),
        Get<ISupportApi>("Supports/GetReports?ReportType=3", (api, done) => api.GetReports(ReportType.ContactUs, done)),
        Post<ISupportApi>("Supports/Rate", """{"description":"fine","stars":4}""",
            (api, done) => api.Rate(new() { description = "fine", stars = 4 }, done)),
        Post<ISupportApi>("Supports/Rate", """{"stars":5}""", (api, done) => api.Rate(new() { stars = 5 }, done)),
        Post<ISupportApi>("Supports/SendReport", """{"description":"broken","reportType":1}""",
            (api, done) => api.SendReport(new() { description = "broken", reportType = ReportType.Bug }, done)),
        Post<IContentApi>(
            "Contents/AddTriviaQuestion",
            """
            {"answerKey":2,"categoryId":3,"choiceA":"a","choiceB":"b","choiceC":"c","choiceD":"d",
            "question":"q","descriptiveAnswer":"why","source":"book","time":20}
            """.ReplaceLineEndings(""),
            (api, done) => api.AddInformativeGame(
                new()
                {
                    answerKey = MultipleChoice.C,
                    categoryId = 3,
                    choiceA = "a",
                    choiceB = "b",
                    choiceC = "c",
                    choiceD = "d",
                    question = "q",
                    descriptiveAnswer = "why",
                    source = "book",
                    time = 20,
                },
                done)),
        Post<IContentApi>("Supports/ReportTriviaQuestion", """{"id":9,"description":"wrong"}""",
            (api, done) => api.ReportTriviaQuestion(new() { id = 9, description = "wrong" }, done)),
        Get<IContentApi>("Contents/GetTriviaQuestions", (api, done) => api.GetInformativeGames(done)),
    ];
}
