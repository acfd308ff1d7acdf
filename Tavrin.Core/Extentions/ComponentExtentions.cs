using System.Collections;
using Tavrin.Engine;

namespace Tavrin.Core.Extentions;

/// <summary>Small jobs that any component can run.</summary>
public static class ComponentExtentions
{
    /// <summary>Runs the task after one of <see cref="Wait"/>'s waits, unless the component is deactivated first.</summary>
    public static Job WaitFor(this IJobOwner component, object? yieldInstruction, Action task)
    {
        return component.StartJob(Steps());

        IEnumerator Steps()
        {
            yield return yieldInstruction;
            task();
        }
    }

    /// <summary>
    /// Gives a packaged file a path that other programs can open, by copying it into the data folder once. The callback gets
    /// that path even when the copy failed and there is no file.
    /// </summary>
    public static Job CopyStreamingAssetToPersistence(
        this IJobOwner component, IPackagedFiles packagedFiles, DataFolder dataFolder, string srcFilename, Action<string>? callback)
    {
        return component.StartJob(Steps());

        IEnumerator Steps()
        {
            var destination = dataFolder.PathOf(srcFilename);
            if (!File.Exists(destination))
            {
                yield return Wait.NextFrame;
                Copy(packagedFiles, dataFolder, srcFilename);
            }

            callback?.Invoke(destination);
        }
    }

    private static void Copy(IPackagedFiles packagedFiles, DataFolder dataFolder, string name)
    {
        try
        {
            dataFolder.Write(name, packagedFiles.Read(name) ?? throw new FileNotFoundException("The game has no such file."));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not copy {name}: {exception.Message}");
        }
    }
}
