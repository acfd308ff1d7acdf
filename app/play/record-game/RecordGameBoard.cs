using Tavrin.MiniGames;

namespace Tavrin.Presentation.Play;

/// <summary>The board of a record run. Its hints charge nothing on the client, since the server pushes the new balance.</summary>
public sealed class RecordGameBoard() : QuestionBoard(
    new HintBar(new RecordGameUseTwoWrongChoicesHint(), new RecordGameAllowAnsweringMultipleTimeHint(), new RecordGameExtraTime()));
