namespace Cookalot.Platform;

/// <summary>
/// One copy of the game per data directory. Two copies would each keep their own preferences in
/// memory and write them over each other's, so the second one is turned away instead. The lock
/// is advisory (an exclusive lock on <c>cookalot.lock</c> held for the whole run) and belongs to
/// the process: the system drops it when the game exits, even after a crash, so it never has to
/// be cleared by hand.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "cookalot.lock";

    readonly FileStream stream;

    DataDirectoryLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock, or null with a one-line reason when another copy holds it (or it cannot be taken).</summary>
    public static DataDirectoryLock? TryAcquire(string dataDirectory, out string? problem)
    {
        problem = null;
        string path = Path.Combine(dataDirectory, FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            // FileShare.None is an exclusive advisory lock on Unix and a share lock on Windows.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            using (var writer = new StreamWriter(stream, leaveOpen: true))
                writer.WriteLine(Environment.ProcessId);
            stream.Flush();
            return new DataDirectoryLock(stream);
        }
        catch (IOException) when (File.Exists(path))
        {
            problem = $"another copy of the game is running on the data directory {dataDirectory}; close it first, or give this one its own --data-dir";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the data directory {dataDirectory} cannot be locked ({e.Message})";
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
