using Riok.Mapperly.Abstractions;
using Tavrin.WebApi.Models.Contents;

namespace Tavrin.Services.Models.Content;

/// <summary>Copies designed questions between the wire and the services' models.</summary>
[Mapper]
internal static partial class ContentMapper
{
    [MapperIgnoreSource(nameof(AddInformativeGameServiceInput.insertDate))]
    public static partial AddInformativeGameApiInput ToApiInput(AddInformativeGameServiceInput question);

    public static partial InformativeGameServiceOutput[] ToQuestions(InformativeGameApiOutput[] questions);
}
