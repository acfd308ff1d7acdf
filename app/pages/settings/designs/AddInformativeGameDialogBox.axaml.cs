/*
 * Collects the last fields of a question whose text, choices and category were prepared by the
 * caller. Open stores that input, each change of a field decides again whether the send button is
 * enabled, and Send merges the stored and typed parts into one object for onClick before the
 * dialog closes.
 */
using System.Globalization;
using Tavrin.Core.Utils;
using Tavrin.Services.Models.Content;

namespace Tavrin.Presentation.Pages;

/// <summary>Completes a designed question with its explanation, its source and the seconds that it takes to answer.</summary>
public sealed partial class AddInformativeGameDialogBox : DialogBox
{
    private AddInformativeGameServiceInput _prepared = new();

    public AddInformativeGameDialogBox()
    {
        InitializeComponent();
        ClosesOnEscape = true;
        cancelButton.OnClickWithSound(() => Close());
        sendButton.OnClickWithSound(Send);
        inputFieldDescriptive.Changed += OnFieldChanged;
        inputFieldSource.Changed += OnFieldChanged;
        inputFieldTime.Changed += OnFieldChanged;
    }

    /// <summary>Receives the complete question.</summary>
    public Action<AddInformativeGameServiceInput>? onClick { get; set; }

    public string? descriptive => StringUtils.StripSurrogatePairs(inputFieldDescriptive.Text);

    public string? source => StringUtils.StripSurrogatePairs(inputFieldSource.Text);

    /// <summary>
    /// Read only on sending. int.Parse throws unless the value is a whole number within the range
    /// of int.
    /// </summary>
    public int time => int.Parse(inputFieldTime.Value, CultureInfo.InvariantCulture);

    public AddInformativeGameDialogBox Open(AddInformativeGameServiceInput input)
    {
        _prepared = input;
        Open();
        return this;
    }

    protected override void OnOpen()
    {
        inputFieldDescriptive.Focus();
        base.OnOpen();
    }

    /// <summary>
    /// Checks the text after stripping, so a field that StripSurrogatePairs leaves blank keeps the
    /// button disabled.
    /// </summary>
    private void OnFieldChanged(string text) =>
        sendButton.IsEnabled = !Array.Exists([descriptive, source, inputFieldTime.Text], string.IsNullOrWhiteSpace);

    private void Send()
    {
        // Builds a new object, which leaves the caller's input unchanged.
        onClick?.Invoke(new AddInformativeGameServiceInput
        {
            answerKey = _prepared.answerKey,
            categoryId = _prepared.categoryId,
            question = _prepared.question,
            choiceA = _prepared.choiceA,
            choiceB = _prepared.choiceB,
            choiceC = _prepared.choiceC,
            choiceD = _prepared.choiceD,
            descriptiveAnswer = descriptive,
            source = source,
            time = time,
        });
        Close();
    }
}
