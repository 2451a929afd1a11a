/*
 * Holds the data directory lock in this process and starts the game as a second process on the
 * same directory, which must be refused; once the lock is disposed, the same command succeeds.
 */
using Cookalot.Platform;

namespace Cookalot.Desktop.Tests.Hosting;

public class SecondCopyTests
{
    [Fact]
    public void A_second_copy_on_the_same_data_directory_says_so_and_exits_2()
    {
        var data = Directory.CreateTempSubdirectory("cookalot-second-").FullName;
        try
        {
            using (var first = DataDirectoryLock.TryAcquire(data, out _))
            {
                Assert.NotNull(first);
                var run = GameProcess.Run(["--headless", "--at", "1", "--data-dir", data]);

                Assert.Equal(2, run.ExitCode);
                Assert.Contains("another copy", Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
                // The refused copy has to stop before it writes preferences into a directory
                // another copy holds.
                Assert.False(File.Exists(Path.Combine(data, DataPaths.PrefsFileName)));
            }
            // Once the first copy is gone the directory is free again.
            Assert.Equal(0, GameProcess.Run(["--headless", "--at", "1", "--data-dir", data]).ExitCode);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
