/*
 * Verifies which sounds a SoundAssigner copies from the mode-13 bank to the mode-15 bank and which
 * it leaves alone. Both banks are filled by reflection with clips named after their field plus a
 * bank tag, so the suffix of an id tells where a clip came from. The assertions follow directly on
 * LoadNow, without a world step, so the copying has to be complete when the load returns.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Kitchen;

public sealed class SoundAssignerTests
{
    [Fact]
    public void Mode_15_takes_mode_13s_shared_sounds_and_keeps_its_own_timer_jump_clock_and_music()
    {
        using var world = new World();
        SoundManager13 from = null!;
        SoundManager15 to = null!;
        world.Scenes.LoadNow(new SceneDefinition("Sounds", -1, w =>
        {
            from = new GameObject(w, "Bank13").AddComponent<SoundManager13>();
            to = new GameObject(w, "Bank15").AddComponent<SoundManager15>();
            foreach (var (bank, tag) in new (ModeSoundManager, string)[] { (from, "13"), (to, "15") })
            {
                // GetFields returns the public fields, inherited ones included, so a clip field
                // added to a bank is filled without a change here. For fryingSound the two banks
                // get "fryingSound13" and "fryingSound15".
                foreach (var field in bank.GetType().GetFields())
                {
                    if (field.FieldType == typeof(AudioClip))
                        field.SetValue(bank, new AudioClip(field.Name + tag, 1f));
                    else if (field.FieldType == typeof(AudioClip[]))
                        field.SetValue(bank, new[] { new AudioClip(field.Name + tag, 1f) });
                }
                // Not a clip field, so the loop above passes over it and it is set by hand.
                bank.loopSources = [new GameObject(w, "Loop" + tag, bank.Transform).AddComponent<AudioSource>()];
            }
            var assigner = new GameObject(w, "Assigner").AddComponent<SoundAssigner>();
            assigner.from = from;
            assigner.to = to;
        }));

        Assert.Equal("fryingSound13", to.fryingSound?.Id);
        Assert.Equal("clockticking13", to.clockticking?.Id);
        Assert.Equal("click13", to.click[0].Id);
        Assert.Equal("viceOvers13", to.viceOvers[0].Id);
        // The array itself is shared, not a copy with equal contents.
        Assert.Same(from.loopSources, to.loopSources);
        Assert.Equal("ovenCompete15", to.ovenCompete?.Id);
        Assert.Equal("jumpSound15", to.jumpSound?.Id);
        Assert.Equal("clockEffect15", to.clockEffect?.Id);
        Assert.Equal("stripHit15", to.stripHit[0].Id);
        Assert.Equal("bgSound15", to.bgSound[0].Id);
    }
}
