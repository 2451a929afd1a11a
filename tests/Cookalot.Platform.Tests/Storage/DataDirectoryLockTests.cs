/*
 * Checks that a data directory has one holder at a time, and that disposing the lock frees it for
 * the next.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Storage;

public class DataDirectoryLockTests
{
    [Fact]
    public void A_second_holder_is_refused_until_the_first_lets_go()
    {
        using var dir = new TempDirectory();
        // Not created beforehand, so acquiring must also work when the directory does not exist
        // yet.
        string data = Path.Combine(dir.Path, "data");

        var first = DataDirectoryLock.TryAcquire(data, out var firstProblem);
        Assert.NotNull(first);
        Assert.Null(firstProblem);

        Assert.Null(DataDirectoryLock.TryAcquire(data, out var problem));
        Assert.Contains("another copy", problem);
        Assert.Contains(data, problem);
        // The problem must fit on one line.
        Assert.DoesNotContain('\n', problem!);

        first!.Dispose();
        using var again = DataDirectoryLock.TryAcquire(data, out _);
        Assert.NotNull(again);
    }
}
