namespace Tavrin.Presentation.Play;

public sealed partial class GameRewardUI : Page;
