/*
 * Starts the built game through the dotnet command, waits for it to end and hands back its exit
 * code and everything it wrote.
 */
using System.Diagnostics;

namespace Cookalot.Desktop.Tests;

/// <summary>The built game run as its own process, for what only a whole process shows (exit codes, locks, crashes).</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null, int timeoutMs = 120_000)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Cookalot.Desktop.dll"), .. args])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // Runs before the start because later changes would not reach the game. The dictionary
        // begins with this process's own variables.
        environment?.Invoke(start.Environment);
        using var game = Process.Start(start)!;
        // Both streams are read while the game runs; a full pipe would block it and end in a
        // timeout.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(timeoutMs))
        {
            game.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {timeoutMs} ms");
        }
        return new Result(game.ExitCode, output.Result, errors.Result);
    }
}
