using System.Collections;
using Tavrin.Domain.Levels;
using Tavrin.Services.Infrastructure;

namespace Tavrin.Services;

/// <summary>The table of how much experience fills each level.</summary>
public interface ILevelService
{
    /// <summary>None until <see cref="GetAll"/> has found a table, on the server or on the device.</summary>
    LevelDescriptor[]? levels { get; }

    /// <summary>Deletes the stored copy. The held table stays.</summary>
    void ClearCache();

    /// <summary>Asks the server for the table. Nothing is stored or held.</summary>
    IEnumerator Fetch(Action<ServiceResponse<LevelDescriptor[]>> callback);

    /// <summary>Holds the stored table while it is current; otherwise fetches, stores and holds a new one.</summary>
    IEnumerator GetAll(Action<ServiceResponse<LevelDescriptor[]>> callback);

    /// <summary>The capacity of a level, or of the nearest listed level when the table lacks it; 0 without a table.</summary>
    int GetExperienceCapacity(int level);

    /// <summary>Writes the held table into the stored copy, when there is one.</summary>
    void UpdateCache();
}
