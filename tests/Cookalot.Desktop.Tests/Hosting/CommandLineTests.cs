/*
 * Checks the command line from two sides: CommandLine.Parse is called directly for its pair of
 * options and error text, and Program.Main is run inside the test process for its exit code and
 * output. A refused line gives null options and a one-line message, an accepted line gives options
 * and a null error. Tests that run Main and read its output swap the process-wide Console streams
 * and put them back in a finally block. Tests that need real paths work on temporary files and
 * folders and delete them afterwards.
 */
using Cookalot.Desktop.Hosting;

namespace Cookalot.Desktop.Tests.Hosting;

public class CommandLineTests
{
    [Fact]
    public void No_flags_play_in_a_1280x720_window()
    {
        var (o, error) = CommandLine.Parse(Array.Empty<string>());
        Assert.Null(error);
        // Two separate instances are compared, so this holds only while Options has value
        // equality; the same goes for the full set of flags below.
        Assert.Equal(new Options(), o);
        Assert.Equal((1280, 720), (o!.Width, o.Height));
    }

    [Fact]
    public void Every_flag_with_its_value()
    {
        // The seed -42 starts with a dash and must still be read as a value, while "--scene
        // --stats" further down is refused because the word after --scene is another flag.
        var (o, error) = CommandLine.Parse(new[]
        {
            "--scene", "Gallery", "--screenshot", "shot.png", "--at", "2.5", "--data-dir", "/tmp/d",
            "--seed", "-42", "--size", "1600x900", "--fullscreen", "--stats", "--input-log", "in.log",
        });
        Assert.Null(error);
        Assert.Equal(new Options
        {
            Scene = "Gallery", Screenshot = "shot.png", At = 2.5f, DataDir = "/tmp/d", Seed = -42,
            Width = 1600, Height = 900, Fullscreen = true, Stats = true, InputLog = "in.log",
        }, o);
    }

    [Theory]
    [InlineData("--headless")]
    [InlineData("--headless --at 30")]
    [InlineData("--list-scenes")]
    [InlineData("--autoplay --scene Mode1")]
    [InlineData("--autoplay --monkey --headless")]
    [InlineData("--help --bogus")]  // help wins over everything after it
    public void Accepted_combinations(string line)
    {
        // The line is split at single spaces, so no argument in the table can contain a space, and
        // a double space would pass an empty argument.
        var (o, error) = CommandLine.Parse(line.Split(' '));
        Assert.Null(error);
        Assert.NotNull(o);
    }

    /// <summary>
    /// Some values are well formed and still refused: 99999999999 does not fit a 32-bit integer,
    /// 10x10 is too small a window, and NaN has to be caught separately because a comparison such
    /// as NaN &lt; 0 is false. "--at 3" fails alone, though "--headless --at 30" is accepted above.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("Gallery", "unexpected argument")]
    [InlineData("--scene", "--scene needs a scene name")]
    [InlineData("--scene --stats", "--scene needs a scene name")]
    [InlineData("--seed x1", "--seed needs an integer")]
    [InlineData("--seed 99999999999", "--seed needs an integer")]
    [InlineData("--size 1280", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 1280x-720", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 10x10", "--size needs WIDTHxHEIGHT")]
    [InlineData("--screenshot a.png", "--screenshot needs --at")]
    [InlineData("--screenshot a.png --at -1", "--at needs a number of seconds >= 0")]
    [InlineData("--screenshot a.png --at soon", "--at needs a number of seconds")]
    [InlineData("--screenshot a.png --at NaN", "--at needs a number of seconds")]
    [InlineData("--at 3", "--at is the time of a --screenshot")]
    [InlineData("--headless --screenshot a.png --at 1", "cannot be used with --headless")]
    [InlineData("--headless --fullscreen", "cannot be used with --headless")]
    [InlineData("--monkey", "needs --autoplay")]
    public void Bad_flags_and_values_give_one_line_errors(string line, string expected)
    {
        var (o, error) = CommandLine.Parse(line.Split(' '));
        Assert.Null(o);
        Assert.NotNull(error);
        Assert.Contains(expected, error);
        Assert.DoesNotContain('\n', error);
    }

    /// <summary>
    /// The parser itself takes any scene name, as the test with "@/etc/hostname" shows, so
    /// NoSuchScene covers a check that Main makes after parsing and that must end with the same
    /// exit code.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--size big")]
    [InlineData("--scene NoSuchScene")]
    [InlineData("--monkey --headless")]
    public void Program_exits_with_code_2_on_usage_errors(string line)
    {
        var error = new StringWriter();
        var saved = Console.Error;
        Console.SetError(error);
        try
        {
            Assert.Equal(2, Program.Main(line.Split(' ')));
        }
        finally
        {
            // Runs even when the assertion fails; otherwise later tests in this process would go
            // on writing their errors to this writer.
            Console.SetError(saved);
        }
        // The text after the final line break is an empty piece, which is dropped so that one
        // printed line counts as one.
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
    }

    /// <summary>
    /// The test replaces {tmp} with a fresh folder that holds one regular file named "file";
    /// "missing" is never created. The /proc row needs Linux, where that file system lets nobody
    /// create a directory.
    /// </summary>
    public static TheoryData<string, string> UnusablePaths => new()
    {
        { "--input-log {tmp}/missing/in.log", "there is no directory" },
        { "--record {tmp}/missing/run.replay", "there is no directory" },
        { "--input-log {tmp}", "is a directory" },
        { "--screenshot {tmp}/file/shot.png --at 1", "which is a file" },
        { "--screenshot {tmp}/file/deeper/shot.png --at 1", "which is a file" },
        { "--record {tmp}/file/run.replay", "which is a file" },
        { "--data-dir {tmp}/file", "is a file, not a directory" },
        { "--data-dir {tmp}/file/data", "which is a file" },
        { "--data-dir /proc/cookalot-data", "cannot be written" },
        { "--replay {tmp}/missing.replay", "no file" },
        { "--sprites {tmp}/missing", "no directory" },
        { "--sprites {tmp}/file", "is a file" },
    };

    [Theory]
    [MemberData(nameof(UnusablePaths))]
    public void Unusable_paths_are_refused_before_the_game_starts(string line, string expected)
    {
        var tmp = Directory.CreateTempSubdirectory("cookalot-paths-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(tmp, "file"), "");
            // The placeholder is filled in before the split, so the temporary path must not
            // contain a space.
            var (o, error) = CommandLine.Parse(line.Replace("{tmp}", tmp).Split(' '));
            Assert.Null(o);
            Assert.NotNull(error);
            Assert.Contains(expected, error);
            Assert.DoesNotContain('\n', error);
            Assert.Equal(["file"], Directory.GetFileSystemEntries(tmp).Select(Path.GetFileName));  // nothing made, no probe left
        }
        finally
        {
            Directory.Delete(tmp, recursive: true);
        }
    }

    [Fact]
    public void Paths_that_can_be_made_are_accepted_without_making_them()
    {
        var tmp = Directory.CreateTempSubdirectory("cookalot-paths-").FullName;
        try
        {
            // Here new/data and shots/a do not exist and are accepted, whereas --input-log and
            // --record are refused when their folder is missing, so those two point straight into
            // the existing one.
            var (o, error) = CommandLine.Parse(["--data-dir", $"{tmp}/new/data", "--screenshot", $"{tmp}/shots/a/b.png", "--at", "1",
                "--input-log", $"{tmp}/in.log", "--record", $"{tmp}/run.replay"]);
            Assert.Null(error);
            Assert.NotNull(o);
            Assert.Empty(Directory.GetFileSystemEntries(tmp));
        }
        finally
        {
            Directory.Delete(tmp, recursive: true);
        }
    }

    [Fact]
    public void A_data_dir_that_is_a_file_exits_2_with_one_line()
    {
        // GetTempFileName creates the file, so the path given as a data directory is already taken
        // by a regular file.
        var file = Path.GetTempFileName();
        var error = new StringWriter();
        var saved = Console.Error;
        Console.SetError(error);
        try
        {
            Assert.Equal(2, Program.Main(["--headless", "--at", "1", "--data-dir", file]));
        }
        finally
        {
            Console.SetError(saved);
            File.Delete(file);
        }
        Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("--data-dir", error.ToString());
    }

    [Fact]
    public void Every_flag_the_help_lists_is_one_the_parser_knows()
    {
        // Multiline lets ^ match at each line start, so only a flag that opens an indented line is
        // taken, without its value: an indented "--scene NAME" gives "--scene".
        var listed = System.Text.RegularExpressions.Regex.Matches(CommandLine.Usage, @"^\s+(--[a-z-]+)", System.Text.RegularExpressions.RegexOptions.Multiline)
            .Select(m => m.Groups[1].Value).ToList();
        // These two guard the loop: if the pattern matched nothing, the loop would have nothing to
        // check and the test would pass.
        Assert.Contains("--record", listed);
        Assert.Contains("--replay", listed);
        foreach (var flag in listed)
        {
            var (_, error) = CommandLine.Parse([flag]);
            // A flag given alone may fail for another reason, such as a missing value, so only the
            // "unknown option" message counts as a failure.
            Assert.True(error is null || !error.Contains("unknown option"), $"{flag}: {error}");
        }
    }

    [Fact]
    public void A_value_starting_with_at_is_taken_as_it_is_not_as_a_file_to_read()
    {
        var (o, error) = CommandLine.Parse(["--scene", "@/etc/hostname"]);
        Assert.Null(error);
        Assert.Equal("@/etc/hostname", o!.Scene);
    }

    /// <summary>
    /// The replay file x need not exist: the message expected is about the combination, not about a
    /// missing file.
    /// </summary>
    [Theory]
    [InlineData("--real-input", "needs --autoplay")]
    [InlineData("--autoplay --real-input --headless", "needs --autoplay and a window")]
    [InlineData("--replay x --autoplay", "cannot be used with --autoplay")]
    public void New_flags_refuse_combinations_that_make_no_sense(string line, string expected)
    {
        var (o, error) = CommandLine.Parse(line.Split(' '));
        Assert.Null(o);
        Assert.Contains(expected, error);
    }

    [Fact]
    public void Headless_autoplay_of_one_scene_prints_its_line_and_exits_0()
    {
        var output = new StringWriter();
        var saved = Console.Out;
        var data = Directory.CreateTempSubdirectory("cookalot-autoplay-").FullName;
        Console.SetOut(output);
        try
        {
            // The data directory is a temporary one, so the run neither reads nor changes the
            // preferences of whoever runs the tests.
            Assert.Equal(0, Program.Main(["--headless", "--autoplay", "--scene", "Mode10", "--data-dir", data]));
        }
        finally
        {
            Console.SetOut(saved);
            Directory.Delete(data, recursive: true);
        }
        // The anchors make this line the whole output, and the pattern wants a decimal point, so a
        // time written with a comma would fail.
        Assert.Matches(@"^autoplay: Mode10 completed in \d+\.\d s$", output.ToString().Trim());
    }

    [Fact]
    public void An_empty_sprites_folder_is_reported()
    {
        var root = Directory.CreateTempSubdirectory("cookalot-nosprites-").FullName;
        var errors = new StringWriter();
        var saved = Console.Error;
        Console.SetError(errors);
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "sprites"));
            // An empty folder passes the path check that refuses a missing one, so the run ends
            // with 0 and the problem shows only on the error stream.
            Assert.Equal(0, Program.Main(["--headless", "--at", "0.1", "--sprites", Path.Combine(root, "sprites"), "--data-dir", Path.Combine(root, "data")]));
        }
        finally
        {
            Console.SetError(saved);
            Directory.Delete(root, recursive: true);
        }
        Assert.Contains("found no sprites", errors.ToString());
    }
}
