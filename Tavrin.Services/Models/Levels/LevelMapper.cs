using Riok.Mapperly.Abstractions;
using Tavrin.Domain.Levels;
using Tavrin.WebApi.Models.Levels;

namespace Tavrin.Services.Models.Levels;

/// <summary>Turns the server's level table into the stored one.</summary>
[Mapper]
internal static partial class LevelMapper
{
    public static partial LevelDescriptor[] ToTable(LevelApiModel[] rows);
}
