using System.Diagnostics;

namespace Cookalot.RenderBench;

/// <summary>
/// The game the start-up and scene runs launch: the one ./play.sh runs, published ahead of time
/// by tools/publish-game.sh, unless --game-dir names another build (the bench's own copy is
/// "bin"). Published once per bench run.
/// </summary>
static class GameUnderTest
{
    static string? dll;

    /// <summary>A folder holding Cookalot.Desktop.dll, "bin" for the bench's own copy, or null for the published game.</summary>
    public static string? Folder { get; set; }

    public static string Dll => dll ??= Resolve();

    static string Resolve()
    {
        if (Folder == "bin")
            return Path.Combine(AppContext.BaseDirectory, "Cookalot.Desktop.dll");
        if (Folder is not null)
            return Path.Combine(Path.GetFullPath(Folder), "Cookalot.Desktop.dll");
        string? root = RepositoryRoot();
        if (root is null)
        {
            Console.Error.WriteLine("renderbench: tools/publish-game.sh not found; measuring the bench's own copy of the game");
            return Path.Combine(AppContext.BaseDirectory, "Cookalot.Desktop.dll");
        }
        var info = new ProcessStartInfo(Path.Combine(root, "tools", "publish-game.sh")) { RedirectStandardOutput = true, UseShellExecute = false, WorkingDirectory = root };
        using var publish = Process.Start(info)!;
        string folder = publish.StandardOutput.ReadToEnd().Trim();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
        {
            Console.Error.WriteLine("renderbench: publishing the game failed; measuring the bench's own copy");
            return Path.Combine(AppContext.BaseDirectory, "Cookalot.Desktop.dll");
        }
        string published = Path.Combine(root, folder, "Cookalot.Desktop.dll");
        Console.WriteLine($"game under test: {published} (as ./play.sh runs it)");
        return published;
    }

    static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "tools", "publish-game.sh")))
                return dir.FullName;
        return null;
    }
}
