/*
 * Runs the sixteen recipe scripts, each of which sends one analytics event and fades the music to
 * its own volume. A test builds an AdsRig, usually adds the sound service, places the script and
 * lets time pass, then reads the music volume and the events captured by the rig's memory sink.
 * Other cases remove one of the two services or mute the music first.
 */
using Cookalot.Game.Tests.Shell;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.ads;

public class RecipeSceneEventTests
{
    /// <summary>
    /// Script type, expected event name and volume after the fade. The names are written out
    /// because they don't always follow the type: PizaaStart reports "pizzascene_start_n".
    /// </summary>
    public static TheoryData<Type, string, float> Scripts => new()
    {
        { typeof(BurgerStart), "burgerscene_start_n", 0.15f },
        { typeof(BurgerComplete), "burgerscene_complete_n", 0.25f },
        { typeof(CakeStart), "cakescene_start_n", 0.15f },
        { typeof(CakeComplete), "cakescene_complete_n", 0.25f },
        { typeof(FishstickStart), "fishstickscene_start_n", 0.15f },
        { typeof(FishstickComplete), "fishstickscene_complete_n", 0.25f },
        { typeof(LasganaStart), "lasganascene_start_n", 0.15f },
        { typeof(LasganaComplete), "lasganascene_complete_n", 0.25f },
        { typeof(NoodleStart), "noodlescene_start_n", 0.15f },
        { typeof(NoodleComplete), "noodlescene_complete_n", 0.25f },
        { typeof(PastaStart), "pastascene_start_n", 0.15f },
        { typeof(PastaComplete), "pastascene_complete_n", 0.25f },
        { typeof(PieStart), "piescene_start_n", 0.15f },
        { typeof(PieComplete), "piescene_complete_n", 0.25f },
        { typeof(PizaaStart), "pizzascene_start_n", 0.15f },
        { typeof(PizaaComplete), "pizzascene_complete_n", 0.25f },
    };

    /// <summary>The sound service, its music on its first child as in the splash scene, louder than any fade target.</summary>
    static AudioSource SoundService(World world)
    {
        SoundManager? service = null;
        world.Build(() => service = ShellWorld.SoundService(world));
        var music = service!.MusicSource!;
        music.Volume = 0.5f;
        return music;
    }

    /// <summary>
    /// The type is known only at run time, so the component is created by reflection and attached
    /// as an instance.
    /// </summary>
    static void Place(World world, Type script) =>
        world.Build(() => new GameObject(world, script.Name, null).AddComponent((Component)Activator.CreateInstance(script)!));

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Each_script_reports_its_event_once_and_fades_the_music_over_a_second(Type script, string name, float volume)
    {
        using var rig = new AdsRig();
        var music = SoundService(rig.World);
        Place(rig.World, script);
        rig.Run(0.5f);
        // Halfway through, the volume must have left 0.5 without arriving: for a target of 0.15 it
        // has to lie between 0.16 and 0.49, which rules out both a jump and a fade that hasn't
        // begun.
        Assert.InRange(music.Volume, volume + 0.01f, 0.49f);
        rig.Run(0.6f);

        Assert.Equal(volume, music.Volume, 3);
        Assert.Equal(new[] { name }, rig.EventNames);
    }

    [Fact]
    public void A_script_sends_its_event_without_the_sound_service_and_fades_without_the_ad_service()
    {
        using (var rig = new AdsRig())
        {
            Place(rig.World, typeof(CakeStart));
            rig.Run(1.1f);
            Assert.Equal(new[] { "cakescene_start_n" }, rig.EventNames);
        }
        // A new rig brings a new world and an empty event list, so the first half's event can't be
        // counted here.
        using (var rig = new AdsRig())
        {
            Component.Destroy(rig.Ads.GameObject);
            rig.Step();
            var music = SoundService(rig.World);
            Place(rig.World, typeof(CakeComplete));
            rig.Run(1.1f);
            Assert.Equal(0.25f, music.Volume, 3);
            Assert.Empty(rig.EventNames);
        }
    }

    [Theory]
    [InlineData(typeof(PieStart))]
    [InlineData(typeof(PieComplete))]
    public void A_script_leaves_music_the_player_muted_silent(Type script)
    {
        using var rig = new AdsRig();
        var music = SoundService(rig.World);
        // SoundService has to run first, because this goes through the static instance.
        SoundManager.instance!.MusicSettingBtn_OnClick();

        Place(rig.World, script);
        rig.Run(1.1f);

        // The fade must not lift muted music to 0.15 or 0.25, yet the event is still sent.
        Assert.Equal(0f, music.Volume);
        Assert.Single(rig.EventNames);
    }
}
