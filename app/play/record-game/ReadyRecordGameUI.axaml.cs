namespace Tavrin.Presentation.Play;

/// <summary>A screen of the record game.</summary>
public sealed partial class ReadyRecordGameUI : Page;
