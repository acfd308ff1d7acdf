namespace Tavrin.Engine;

/// <summary>The read-only files that ship with the game.</summary>
public interface IPackagedFiles
{
    /// <summary>The bytes of a file by its path among the assets, or null when there is no such file.</summary>
    byte[]? Read(string name);

    /// <summary>The paths, as <see cref="Read"/> takes them, of the pictures in a folder of the game's pictures.</summary>
    IEnumerable<string> ListPictures(string folder);
}
