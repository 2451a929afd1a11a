using Cookalot.Platform;

namespace Cookalot.Desktop.Hosting;

/// <summary>
/// The run's recording, written next to the log when something went wrong (a crash, an
/// exception a component threw) so the run can be played again with --replay.
/// </summary>
public static class LastRun
{
    public const string FileName = "last-run.replay";

    /// <summary>Writes the run so far next to the log; false, so that an exception goes on as it was.</summary>
    public static bool Save(World world, InputRecorder? recorder, DataPaths paths, string why)
    {
        if (recorder is null)
            return false;
        string file = Path.Combine(paths.DataDirectory, FileName);
        if (TrySave(world, recorder, file))
        {
            string line = $"{why}; this run's recording is {file} (play it again with --replay {file})";
            world.Log.Error(line);
            if (!world.Log.EchoToConsole)
                Console.Error.WriteLine($"cookalot: {line}");
        }
        return false;
    }

    public static bool TrySave(World world, InputRecorder recorder, string file)
    {
        try
        {
            recorder.Snapshot().Save(file);
            world.Log.Info($"recording saved: {file} ({recorder.Recording.Events.Count} pointer events, {recorder.Recording.Frames} frames)");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Error($"the recording could not be written to {file} ({e.Message})");
            return false;
        }
    }
}
