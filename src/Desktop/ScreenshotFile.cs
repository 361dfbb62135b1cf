namespace Pinewhisker.Desktop;

/// <summary>Where <c>--screenshot</c> may write: into a folder that is already there, never one made for it.</summary>
static class ScreenshotFile
{
    /// <summary>False, with a line to print, when the picture could not be written at <paramref name="path"/>.</summary>
    public static bool CanWrite(string path, out string why)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            why = $"--screenshot {path}: not a usable file name ({e.Message})";
            return false;
        }
        if (Directory.Exists(full))
        {
            why = $"--screenshot {path}: that is a folder; name a file in it";
            return false;
        }
        var folder = Path.GetDirectoryName(full);
        if (folder == null || !Directory.Exists(folder))
        {
            why = $"--screenshot {path}: the folder {folder} does not exist; make it first";
            return false;
        }
        why = "";
        return true;
    }
}
