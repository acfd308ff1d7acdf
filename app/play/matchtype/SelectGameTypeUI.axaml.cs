namespace Tavrin.Presentation.Play;

public sealed partial class SelectGameTypeUI : Page;
