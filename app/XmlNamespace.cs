using Avalonia.Metadata;

[assembly: XmlnsDefinition("urn:tavrin", "Tavrin.Presentation.Shell")]
[assembly: XmlnsDefinition("urn:tavrin", "Tavrin.Presentation.Groups")]
[assembly: XmlnsDefinition("urn:tavrin", "Tavrin.Presentation.Play")]
[assembly: XmlnsDefinition("urn:tavrin", "Tavrin.Presentation.Home")]
[assembly: XmlnsDefinition("urn:tavrin", "Tavrin.Presentation.Pages")]
[assembly: XmlnsDefinition("urn:tavrin", "Tavrin.Presentation.Startup")]
[assembly: XmlnsDefinition("urn:tavrin", "Tavrin.Presentation.Social")]
