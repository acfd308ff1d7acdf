namespace Tavrin.Presentation.Startup;

/// <summary>Something that the start-up scene makes before it asks the server anything.</summary>
public readonly record struct ResourceModel(bool enabled, Func<Component> template);
