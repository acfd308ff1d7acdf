namespace Tavrin.Engine;

/// <summary>The read-only files that ship with the game.</summary>
public interface IPackagedFiles
{
    /// <summary>The bytes of a file by its path among the assets, or null when there is no such file.</summary>
    byte[]? Read(string name);
}
