namespace Tavrin.Presentation.Play;

public sealed partial class SelectGameCategoryUI : Page;
