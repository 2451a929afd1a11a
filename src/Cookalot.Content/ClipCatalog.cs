using Cookalot.Platform;

namespace Cookalot.Content;

/// <summary>One sound file on disk: its id (path under assets/audio without extension) and length in seconds.</summary>
public sealed record ClipAsset(string Id, string Path, float Length);

/// <summary>
/// Finds every WAV under assets/audio and registers a clip per file with the length its header
/// gives (headless runs need nothing more; the host plays the same files). Also says which
/// clip each numbered effect slot of the sound service plays, and which tune each scene plays.
/// </summary>
public static class ClipCatalog
{
    /// <summary>The sound service's effect slots: entry i is slot i's clip (its one-shot and its loop).</summary>
    public static readonly IReadOnlyList<string> SoundServiceSlots = new[]
    {
        "sfx/celebrate",      // 0 end-of-recipe celebration
        "sfx/pop",            // 1 spare
        "sfx/jump",           // 2 a tapped tool starts moving
        "sfx/step_complete",  // 3 stage completed
        "sfx/choice",         // 4 choice made
        "sfx/click_1",        // 5 button click
        "sfx/pick",           // 6 ingredient picked up
        "sfx/click_2",        // 7 spare
        "sfx/drop",           // 8 option button, item into the basket
        "loops/rolling",      // 9 dragging
        "sfx/popup",          // 10 spare
        "sfx/confetti",       // 11 spare
        "sfx/click_3",        // 12 spare
        "sfx/strip_hit",      // 13 spare
        "loops/clock_ticking", // 14 oven timer ticking
        "sfx/pop",            // 15 spare
        "sfx/popup",          // 16 spare
        "sfx/confetti",       // 17 spare
        "sfx/place",          // 18 object placed, knife on board, cut done
        "loops/mixer",        // 19 mixer or jug running
        "loops/blender",      // 20 blender running
        "sfx/knife_chop",     // 21 cutting
        "loops/pouring",      // 22 liquid pouring
        "loops/sugar_pour",   // 23 sugar pouring
        "loops/powder",       // 24 flour or powder pouring
        "sfx/egg_crack",      // 25 egg cracks
        "sfx/whisk",          // 26 egg whisked
        "sfx/plop",           // 27 item dropped into the dish
        "sfx/oven_door",      // 28 oven door
        "loops/cream_squeeze", // 29 held press (the cream cone)
        "loops/powder",       // 30 stove burner (a soft hiss)
        "loops/frying",       // 31 frying
        "loops/pouring",      // 32 oil pouring
        "sfx/salt_shake",     // 33 salt shaking
        "loops/scooping",     // 34 sauce squeezing
        "sfx/oven_done",      // 35 oven button, baking done
        "sfx/lemon_squeeze",  // 36 lemon squeezing
        "sfx/bite",           // 37 bite
        "loops/blender",      // 38 blender dragged
    };

    /// <summary>Splash, main menu and recipe choice.</summary>
    public const string MenuMusic = "music/menu_tune";

    /// <summary>Counter cooking: sandwiches, breakfasts, burgers, fish.</summary>
    public const string KitchenMusic = "music/kitchen_tune";

    /// <summary>The grill and the stove: barbecue, stir-fries, soups, pasta, noodles.</summary>
    public const string GrillMusic = "music/grill_tune";

    /// <summary>Milkshakes, pancakes, waffles, cakes and pies.</summary>
    public const string SweetsMusic = "music/sweets_tune";

    /// <summary>The Christmas ham.</summary>
    public const string FestiveMusic = "music/festive_tune";

    /// <summary>
    /// Each scene's tune by scene name, so a scene gets the tune of its kind as soon as it is
    /// registered, whoever builds it. A name missing here plays the kitchen tune.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> SceneMusic = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Splash"] = MenuMusic,
        ["MainMenu"] = MenuMusic,
        ["Selection"] = MenuMusic,
        ["Mode1"] = KitchenMusic,    // fish
        ["Mode2"] = KitchenMusic,    // cheeseburger
        ["Mode3"] = GrillMusic,      // teriyaki beef
        ["Mode4"] = GrillMusic,      // fish sticks
        ["Mode5"] = GrillMusic,      // spaghetti
        ["Mode6"] = KitchenMusic,    // poke bowl
        ["Mode7"] = GrillMusic,      // paella
        ["Mode8"] = FestiveMusic,    // Christmas ham
        ["Mode9"] = KitchenMusic,    // sandwich
        ["Mode10"] = KitchenMusic,   // breakfast
        ["Mode11"] = GrillMusic,     // barbecue
        ["Mode12"] = SweetsMusic,    // milkshake
        ["Mode13"] = SweetsMusic,    // pancakes
        ["Mode14"] = GrillMusic,     // soup
        ["Mode15"] = SweetsMusic,    // waffles
        ["01Cake"] = SweetsMusic,
        ["Burger"] = KitchenMusic,
        ["03Pizza"] = KitchenMusic,
        ["Pasta"] = GrillMusic,
        ["ApplePie"] = SweetsMusic,
        ["FishStick"] = GrillMusic,
        ["Lasagna"] = GrillMusic,
        ["Noodle"] = GrillMusic,
        ["Pie"] = SweetsMusic,
    };

    /// <summary>The tune's clip id for a scene name.</summary>
    public static string MusicFor(string sceneName) => SceneMusic.GetValueOrDefault(sceneName, KitchenMusic);

    /// <summary>The tune of a scene as a clip of the world's library (registering the clips if need be).</summary>
    public static AudioClip MusicClipFor(World world, string sceneName)
    {
        EnsureRegistered(world);
        return world.Audio.Clips.Get(MusicFor(sceneName));
    }

    /// <summary>Every readable WAV under <paramref name="audioDir"/>, ordered by id. Broken files are logged and left out.</summary>
    public static List<ClipAsset> Scan(string audioDir, Logger log)
    {
        var found = new List<ClipAsset>();
        if (!Directory.Exists(audioDir))
        {
            log.Warning($"no audio folder at {audioDir}");
            return found;
        }
        foreach (var file in Directory.EnumerateFiles(audioDir, "*.wav", SearchOption.AllDirectories))
        {
            string id = IdOf(audioDir, file);
            if (TryReadLength(file, out float length, out string? problem))
                found.Add(new ClipAsset(id, file, length));
            else
                log.Error($"audio clip {id} could not be read: {problem}");
        }
        found.Sort((a, b) => string.CompareOrdinal(a.Id, b.Id));
        return found;
    }

    /// <summary>Registers every clip of the game's assets folder on the world's clip library.</summary>
    public static List<ClipAsset> Register(World world, string? audioDir = null)
    {
        var assets = Scan(audioDir ?? AssetRoot.Audio, world.Log);
        foreach (var a in assets)
            world.Audio.Clips.Register(a.Id, a.Length);
        return assets;
    }

    /// <summary>Registers the clips unless the world already has some (scene builders call this).</summary>
    public static void EnsureRegistered(World world)
    {
        if (world.Audio.Clips.Count == 0)
            Register(world);
    }

    public static string IdOf(string audioDir, string file)
    {
        string relative = Path.GetRelativePath(audioDir, file).Replace('\\', '/');
        return relative.EndsWith(".wav", StringComparison.OrdinalIgnoreCase) ? relative[..^4] : relative;
    }

    /// <summary>The clip of one sound-service slot.</summary>
    public static AudioClip SlotClip(World world, int slot) => world.Audio.Clips.Get(SoundServiceSlots[slot]);

    /// <summary>
    /// Reads a RIFF/WAVE header: the length is the data chunk's size over the byte rate of the
    /// format chunk. Only the chunk headers are read, never the samples.
    /// </summary>
    public static bool TryReadLength(string file, out float seconds, out string? problem)
    {
        seconds = 0f;
        try
        {
            using var stream = File.OpenRead(file);
            using var reader = new BinaryReader(stream);
            return TryReadLength(reader, stream.Length, out seconds, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

    static bool TryReadLength(BinaryReader reader, long fileLength, out float seconds, out string? problem)
    {
        seconds = 0f;
        if (fileLength < 12 || Tag(reader) != "RIFF")
        {
            problem = "not a RIFF file";
            return false;
        }
        reader.ReadUInt32();
        if (Tag(reader) != "WAVE")
        {
            problem = "not a WAVE file";
            return false;
        }
        uint byteRate = 0;
        while (reader.BaseStream.Position + 8 <= fileLength)
        {
            string tag = Tag(reader);
            uint size = reader.ReadUInt32();
            long next = reader.BaseStream.Position + size + (size & 1); // chunks are padded to even sizes
            if (tag == "fmt ")
            {
                if (size < 16)
                    break;
                reader.ReadUInt16(); // format
                reader.ReadUInt16(); // channels
                reader.ReadUInt32(); // sample rate
                byteRate = reader.ReadUInt32();
            }
            else if (tag == "data")
            {
                if (byteRate == 0)
                {
                    problem = "data before a usable format chunk";
                    return false;
                }
                // A truncated file holds less than its header claims.
                long available = Math.Min(size, fileLength - reader.BaseStream.Position);
                seconds = (float)((double)available / byteRate);
                problem = null;
                return true;
            }
            if (next > fileLength)
                break;
            reader.BaseStream.Position = next;
        }
        problem = byteRate == 0 ? "no format chunk" : "no data chunk";
        return false;
    }

    static string Tag(BinaryReader reader)
    {
        var bytes = reader.ReadBytes(4);
        return bytes.Length == 4 ? System.Text.Encoding.ASCII.GetString(bytes) : "";
    }
}
