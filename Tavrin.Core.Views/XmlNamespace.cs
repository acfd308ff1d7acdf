using Avalonia.Metadata;

[assembly: XmlnsDefinition("urn:tavrin", "Tavrin.Core")]
[assembly: XmlnsDefinition("urn:tavrin", "Tavrin.Core.Dialogs")]
[assembly: XmlnsDefinition("urn:tavrin", "Tavrin.Core.Views")]
[assembly: XmlnsDefinition("urn:tavrin", "Tavrin.Core.Views.BottomNavigations")]
[assembly: XmlnsDefinition("urn:tavrin", "Tavrin.Core.Views.BottomNavigations.Buttons")]
[assembly: XmlnsDefinition("urn:tavrin", "Tavrin.Core.Views.PageNavigations")]
[assembly: XmlnsDefinition("urn:tavrin", "Tavrin.Core.Views.Tabs")]
