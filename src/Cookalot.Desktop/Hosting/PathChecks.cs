namespace Cookalot.Desktop.Hosting;

/// <summary>
/// Every path on the command line is tried before the game starts, so a typo ends the run at
/// once with one line instead of a crash (or silently lost output) minutes later.
/// </summary>
public static class PathChecks
{
    /// <summary>What is wrong with the first unusable path, or null when all of them can be used.</summary>
    public static string? Problem(Options o) =>
        Folder("--sprites", o.SpritesDir, mustExist: true)
        ?? Folder("--data-dir", o.DataDir, mustExist: false)
        ?? ReadableFile("--replay", o.Replay)
        // A screenshot makes the folders it is missing; the logs go into a folder that is there.
        ?? OutputFile("--screenshot", o.Screenshot, makesFolders: true)
        ?? OutputFile("--input-log", o.InputLog, makesFolders: false)
        ?? OutputFile("--record", o.Record, makesFolders: false);

    static string? Folder(string flag, string? path, bool mustExist)
    {
        if (path is null)
            return null;
        string full = Path.GetFullPath(path);
        if (File.Exists(full))
            return $"{flag}: \"{path}\" is a file, not a directory";
        if (Directory.Exists(full))
            return mustExist ? null : Writable(flag, path, full);
        if (mustExist)
            return $"{flag}: no directory \"{path}\"";
        return NearestAncestor(flag, path, full, out string? ancestor) ?? Writable(flag, path, ancestor!);
    }

    static string? ReadableFile(string flag, string? path)
    {
        if (path is null)
            return null;
        if (!File.Exists(path))
            return $"{flag}: no file \"{path}\"";
        try
        {
            using var _ = File.OpenRead(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{flag}: \"{path}\" cannot be read ({e.Message})";
        }
    }

    static string? OutputFile(string flag, string? path, bool makesFolders)
    {
        if (path is null)
            return null;
        string full = Path.GetFullPath(path);
        if (Directory.Exists(full))
            return $"{flag}: \"{path}\" is a directory";
        string folder = Path.GetDirectoryName(full)!;
        if (Directory.Exists(folder))
            return Writable(flag, path, folder);
        if (File.Exists(folder))
            return $"{flag}: \"{path}\" is inside \"{folder}\", which is a file";
        if (!makesFolders)
            return $"{flag}: there is no directory \"{folder}\" for \"{path}\"";
        return NearestAncestor(flag, path, folder, out string? ancestor) ?? Writable(flag, path, ancestor!);
    }

    /// <summary>The closest folder above a missing one that exists; a file there makes the path unusable.</summary>
    static string? NearestAncestor(string flag, string path, string full, out string? ancestor)
    {
        ancestor = null;
        for (var dir = Path.GetDirectoryName(full); dir is not null; dir = Path.GetDirectoryName(dir))
        {
            if (File.Exists(dir))
                return $"{flag}: \"{path}\" is inside \"{dir}\", which is a file";
            if (Directory.Exists(dir))
            {
                ancestor = dir;
                return null;
            }
        }
        return $"{flag}: \"{path}\" has no existing folder above it";
    }

    /// <summary>Permission bits do not tell (root ignores them, read-only mounts ignore them): try it.</summary>
    static string? Writable(string flag, string path, string folder)
    {
        string probe = Path.Combine(folder, $".cookalot-write-test-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{flag}: \"{path}\" cannot be written ({folder} is not writable: {e.Message})";
        }
    }
}
