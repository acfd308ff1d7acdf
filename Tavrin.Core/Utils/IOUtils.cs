namespace Tavrin.Core.Utils;

/// <summary>Copies folders.</summary>
public static class IOUtils
{
    /// <summary>Copies a folder's files, and its sub-folders if asked. It fails rather than overwrite a file.</summary>
    public static void DirectoryCopy(string sourceDirName, string destDirName, bool copySubDirs)
    {
        var source = new DirectoryInfo(sourceDirName);
        if (!source.Exists)
        {
            throw new DirectoryNotFoundException("Source directory does not exist or could not be found: " + sourceDirName);
        }

        // Listed before the destination is made, as that may lie inside the source.
        var subfolders = copySubDirs ? source.GetDirectories() : [];
        Directory.CreateDirectory(destDirName);

        foreach (var file in source.GetFiles())
        {
            file.CopyTo(Path.Combine(destDirName, file.Name), overwrite: false);
        }

        foreach (var subfolder in subfolders)
        {
            DirectoryCopy(subfolder.FullName, Path.Combine(destDirName, subfolder.Name), copySubDirs);
        }
    }
}
