using Avalonia.Metadata;

[assembly: XmlnsDefinition("urn:tavrin", "Tavrin.Presentation.Shell")]
