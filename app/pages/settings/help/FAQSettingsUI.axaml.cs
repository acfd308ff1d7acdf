/*
 * Walks through topics, questions and an answer using data held in memory, without any request. A
 * click on a row calls ShowQuestions or ShowAnswer, which fills the next level and moves
 * activePage forward, and CloseQuery moves it back. The setter of activePage decides which panel
 * is visible.
 */
using Tavrin.Core.Utils;
namespace Tavrin.Presentation.Pages;

/// <summary>Frequently asked questions in three levels: the topics, a topic's questions and one answer.</summary>
public sealed partial class FAQSettingsUI : SettingsSubPage
{
    private readonly ListView<FAQModel, FAQItemView> _topics;
    private readonly ListView<FAQModel.QuestionAnswerPair, FAQItemView> _questions;

    public FAQSettingsUI()
    {
        InitializeComponent();
        _topics = ListView.Over<FAQModel, FAQItemView>(
            topicListViewContainer, (view, faq) => view.Set(faq.topic, faq.Picture), ShowQuestions);
        _questions = ListView.Over<FAQModel.QuestionAnswerPair, FAQItemView>(
            questionListViewContainer, (view, pair) => view.Set(pair.question), ShowAnswer);
    }

    /// <summary>
    /// The numeric order is the order of the levels, because CloseQuery compares and decrements the
    /// values.
    /// </summary>
    public enum PageType
    {
        None = 0,
        TopicList = 1,
        QuestionList = 2,
        Answer = 3,
    }

    public IReadOnlyList<FAQModel> faqs { get; init; } = FAQContent.Topics;

    public PageType activePage
    {
        get;
        private set
        {
            field = value;
            ShowLevel(
                (topicListViewPanel, value == PageType.TopicList),
                (questionListViewPanel, value == PageType.QuestionList),
                (questionViewer, value == PageType.Answer));
        }
    }

    /// <summary>
    /// Reads faqs here and not in the constructor, since an init value is assigned only after the
    /// constructor has run.
    /// </summary>
    protected override void OnCreate()
    {
        _topics.SetItems(faqs);
        activePage = PageType.TopicList;
    }

    /// <summary>
    /// Answer (3) goes back to QuestionList (2) and that to TopicList (1), from where the base
    /// class takes over. The questions of the last topic are still in their list, so nothing is
    /// refilled.
    /// </summary>
    protected override void CloseQuery()
    {
        if (activePage > PageType.TopicList)
        {
            activePage--;
        }
        else
        {
            base.CloseQuery();
        }
    }

    private void ShowQuestions(FAQModel faq)
    {
        activePage = PageType.QuestionList;
        topicText.Text = OutsideText.ForDisplay(faq.topic, OutsideText.Title);
        topicPicture.Asset = faq.Picture;
        _questions.SetItems(faq.items);
    }

    private void ShowAnswer(FAQModel.QuestionAnswerPair pair)
    {
        questionViewerText.Text = pair.answer;
        activePage = PageType.Answer;
    }

    /// <summary>A topic and its questions.</summary>
    public readonly record struct FAQModel(string topic, string Picture, FAQModel.QuestionAnswerPair[] items)
    {
        /// <summary>A question and its answer.</summary>
        public readonly record struct QuestionAnswerPair(string question, string answer);
    }
}
