using System.Reflection;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// A mode's sound manager with every clip role filled from the game's sound files, a pool of
/// one-shot sources and the looping channels. One table says which sound plays each role, so
/// every mode sounds alike; a scene may give some roles a sound of its own. The music role holds
/// the scene's own tune.
/// </summary>
public static class ModeSoundBank
{
    public const string Name = "Sound Manager";

    /// <summary>Simultaneous one-shot effects; the strip hit keeps source 9 for itself.</summary>
    public const int OneShotSources = 12;

    /// <summary>Channel 0 carries music; 2 to 5 the tools' continuous sounds.</summary>
    public const int LoopChannels = 6;

    /// <summary>The sound of every single-clip role of the mode sound managers.</summary>
    public static readonly IReadOnlyDictionary<string, string> Roles = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["dropSound"] = "sfx/drop",
        ["confettiEffect"] = "sfx/confetti",
        ["stepCompletion"] = "sfx/step_complete",
        ["openingEffect"] = "sfx/opening",
        ["popUpSound"] = "sfx/popup",
        ["pickSound"] = "sfx/pick",
        ["clockEffect"] = "loops/clock_ticking",
        ["mixerSound"] = "loops/mixer",
        ["liquidPouring"] = "loops/pouring",
        ["saltSound"] = "sfx/salt_shake",
        ["pouringFloor"] = "loops/powder",
        ["knifeSlicing"] = "sfx/knife_chop",
        ["fryingSound"] = "loops/frying",
        ["placingSound"] = "sfx/place",
        ["lemonSound"] = "sfx/lemon_squeeze",
        ["eggBreak"] = "sfx/egg_crack",
        ["handSharader"] = "loops/grating",
        ["clockticking"] = "loops/clock_ticking",
        ["ovenSound"] = "sfx/oven_door",
        ["ovenComplete"] = "sfx/oven_done",
        ["ovenCompete"] = "sfx/oven_done",
        ["jumpSound"] = "sfx/jump",
    };

    /// <summary>The roles played as one of several sounds at random.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Variants = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["click"] = ["sfx/click_1", "sfx/click_2", "sfx/click_3"],
        ["stripHit"] = ["sfx/strip_hit"],
        ["viceOvers"] = ["voice/yummy", "voice/great_job", "voice/awesome", "voice/well_done", "voice/delicious", "voice/perfect"],
    };

    /// <summary>
    /// Builds the sound manager of type <typeparamref name="TSound"/> with every clip field filled.
    /// A clip field the tables do not know is a new role without a sound: that fails the build.
    /// </summary>
    public static TSound Build<TSound>(World world, IReadOnlyDictionary<string, string>? overrides = null)
        where TSound : ModeSoundManager, new()
    {
        ClipCatalog.EnsureRegistered(world);
        var clips = world.Audio.Clips;
        var obj = new GameObject(world, Name);
        var oneShots = new GameObject(world, "One-shots", obj.Transform);
        var pool = new AudioSource[OneShotSources];
        for (int i = 0; i < pool.Length; i++)
            pool[i] = oneShots.AddComponent<AudioSource>();
        var loops = new AudioSource[LoopChannels];
        for (int i = 0; i < loops.Length; i++)
        {
            loops[i] = new GameObject(world, $"Loop {i}", obj.Transform).AddComponent<AudioSource>();
            loops[i].Loop = true;
        }

        var bank = obj.AddComponent<TSound>();
        bank.audioSources = pool;
        bank.loopSources = loops;
        foreach (var field in typeof(TSound).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(AudioClip))
            {
                string id = overrides?.GetValueOrDefault(field.Name) ?? Roles.GetValueOrDefault(field.Name)
                    ?? throw new InvalidOperationException($"{typeof(TSound).Name}.{field.Name} has no sound in the mode sound bank");
                field.SetValue(bank, clips.Get(id));
            }
            else if (field.Name == nameof(ModeSoundManager.bgSound))
            {
                field.SetValue(bank, new[] { ClipCatalog.MusicClipFor(world, SceneOf<TSound>(world)) });
            }
            else if (field.FieldType == typeof(AudioClip[]))
            {
                var ids = Variants.GetValueOrDefault(field.Name)
                    ?? throw new InvalidOperationException($"{typeof(TSound).Name}.{field.Name} has no sounds in the mode sound bank");
                field.SetValue(bank, ids.Select(clips.Get).ToArray());
            }
        }
        loops[0].Clip = bank.bgSound.FirstOrDefault();
        return bank;
    }

    /// <summary>
    /// The scene whose tune the bank carries: the scene being built when it has a tune of its own,
    /// else the mode the sound manager's type is numbered for (SoundManager9 is "Mode9").
    /// </summary>
    static string SceneOf<TSound>(World world)
    {
        string active = world.Scenes.Active.Name;
        if (ClipCatalog.SceneMusic.ContainsKey(active))
            return active;
        const string prefix = "SoundManager";
        string type = typeof(TSound).Name;
        return type.StartsWith(prefix, StringComparison.Ordinal) ? "Mode" + type[prefix.Length..] : active;
    }
}
