using Avalonia.Metadata;

[assembly: XmlnsDefinition("urn:tavrin", "Tavrin.Core")]
[assembly: XmlnsDefinition("urn:tavrin", "Tavrin.Core.Dialogs")]
[assembly: XmlnsDefinition("urn:tavrin", "Tavrin.Core.Views")]
