/*
 * Checks the recipe controllers and the shared particle object away from their animations. The
 * tests cover counters restarting on reload and staying separate between threads, pasta and cake
 * progress with their limits, and the effects that end a recipe. Several counters are static, so
 * they are set after the first step and read only on the thread that runs the world. Limits are
 * tested just below and just at the threshold, and delays by checking shortly before and after
 * they expire.
 */
using Cookalot.Game.Tests.Shell;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.RecipeScenes;

public class ControllerTests
{
    [Fact]
    public void A_replay_starts_every_counter_over()
    {
        using var rig = new RecipeRig(r =>
        {
            r.Add<BurgerMake>();
            r.Add<PastaMake>();
            r.Add<PizzaMake>();
            r.Add<ApplePieMake>();
            r.Add<CakeMake>();
        });
        rig.Step();
        // None of these values equals its starting value, so a counter that is not reset shows up.
        BurgerMake.TomCut = 2;
        BurgerMake.BurgirCount = 4;
        PastaMake.PastaCount = 12;
        PastaMake.DotedCount = 3;
        PizzaMake.PizaPlateCount = 5;
        ApplePieMake.DotedCut = 4;
        CakeMake.ins.CutCount = 3;
        CakeMake.ins.eggCount = 2;

        rig.Reload();
        rig.Step();

        Assert.Equal([0, 0, 0, 0, 0, 0], new[] { BurgerMake.TomCut, BurgerMake.BurgirCount, PastaMake.PastaCount, PastaMake.DotedCount, PizzaMake.PizaPlateCount, ApplePieMake.DotedCut });
        // CutCount restarts at 1 and not 0, because it names the strawberry to be cut next.
        // CakeMake.ins is read again here rather than kept from before the reload.
        Assert.Equal((1, 0), (CakeMake.ins.CutCount, CakeMake.ins.eggCount));
    }

    [Fact]
    public void Two_worlds_on_two_threads_count_apart()
    {
        // The barrier is passed twice by both threads. The first meeting makes sure both scenes
        // are built before counting starts, the second that both have finished before either reads
        // its result.
        using var start = new Barrier(2);
        int Count(int cuts)
        {
            using var rig = new RecipeRig(r => r.Add<BurgerMake>());
            rig.Step();
            start.SignalAndWait();
            for (int i = 0; i < cuts; i++)
            {
                // The static counter must resolve to a separate value for each world's thread. If
                // it were shared, the two loops would add into one number and neither thread could
                // count on reading its own 300 or 700.
                BurgerMake.OniCut++;
                // Gives up the processor after each increment, so the two loops are likely to
                // interleave.
                Thread.Yield();
            }
            start.SignalAndWait();
            return BurgerMake.OniCut;
        }

        // Starts at -1, which no count can produce.
        int a = -1, b = -1;
        var first = new Thread(() => a = Count(300));
        var second = new Thread(() => b = Count(700));
        first.Start();
        second.Start();
        first.Join();
        second.Join();

        Assert.Equal((300, 700), (a, b));
    }

    /// <summary>
    /// The piece added by the call is counted before the limit is tested: 18 becomes 19 and the
    /// machine runs on, 19 becomes 20 and it stops.
    /// </summary>
    [Theory]
    [InlineData(18, true)]
    [InlineData(19, false)]
    public void The_twentieth_piece_stops_the_pasta_machine(int countBefore, bool stillRunning)
    {
        PastaMake? pasta = null;
        using var rig = new RecipeRig(r => pasta = r.Add<PastaMake>());
        var hold = pasta!.PastaMachine.AddComponent<PlayResumeAnim>();
        rig.Step();
        hold.Enabled = true;
        PastaMake.PastaCount = countBefore;
        // Remembered before the call, because the machine already has children of its own.
        int pieces = pasta.PastaMachine.Transform.ChildCount;

        pasta.PastaAdd();

        Assert.Equal(pieces + 1, pasta.PastaMachine.Transform.ChildCount);
        // The new piece has to be the third child, not the last, so its place among the siblings
        // is part of the check.
        Assert.Equal(pasta.PastaIntantiateObj.Name + "(Clone)", pasta.PastaMachine.Transform.GetChild(2).GameObject.Name);
        Assert.Equal(1, rig.Played(SceneSlots.DroppedIn));
        Assert.Equal(stillRunning, hold.Enabled);
        Assert.Equal(stillRunning, pasta.MachineButton.GetComponent<Animator>()!.Enabled);
        Assert.Equal(stillRunning, pasta.MachineHint.ActiveSelf);
    }

    [Fact]
    public void Pieces_on_the_plate_count_out_of_twenty_and_stop_at_the_plates_places()
    {
        PastaMake? pasta = null;
        using var rig = new RecipeRig(r => pasta = r.Add<PastaMake>());
        rig.Step();
        foreach (var plate in pasta!.PlatePastas)
            plate.Hide();

        // Two calls more than the plate has places, so the surplus must change neither PastaCount
        // nor the text. The text's second number stays 20 whatever the list's length.
        for (int i = 0; i < RecipeRig.ListLength + 2; i++)
            pasta.OnPlatePasta();

        Assert.All(pasta.PlatePastas, p => Assert.True(p.ActiveSelf));
        Assert.Equal(RecipeRig.ListLength, PastaMake.PastaCount);
        Assert.Equal($"{RecipeRig.ListLength}/20", pasta.PastaText.Content);
    }

    [Fact]
    public void Ten_catches_fill_the_bar_and_it_never_passes_full()
    {
        PastaMake? pasta = null;
        using var rig = new RecipeRig(r => pasta = r.Add<PastaMake>());
        pasta!.img.FillAmount = 0f;

        var fills = Enumerable.Range(0, 12).Select(_ =>
        {
            pasta.IncreaseFill();
            return pasta.img.FillAmount;
        }).ToList();

        // Nine catches give about 0.9, checked as a range because tenths are not exact in floating
        // point. The tenth and twelfth must be exactly 1, which holds only if the bar is capped.
        Assert.InRange(fills[8], 0.89f, 0.91f);
        Assert.Equal(1f, fills[9]);
        Assert.Equal(1f, fills[11]);
    }

    /// <summary>
    /// A null list means the number has no sprites of its own and the layers must keep the ones
    /// they had, as for 0 and 4.
    /// </summary>
    public static TheoryData<int, string?> LayerChoices => new()
    {
        { 1, nameof(ColorSelect.Red) },
        { 2, nameof(ColorSelect.Orange) },
        { 3, nameof(ColorSelect.Green) },
        { 4, null },
        { 0, null },
    };

    [Theory]
    [MemberData(nameof(LayerChoices))]
    public void A_layer_choice_paints_the_layers_from_its_list_and_always_reveals_the_fifth(int num, string? list)
    {
        ColorSelect? colors = null;
        using var rig = new RecipeRig(r => colors = r.Add<ColorSelect>());
        // Taken before the call, since the rows without a list compare against these sprites.
        var before = colors!.CakeLayersObj.Select(o => o.GetComponent<Image>()!.Sprite).ToList();
        colors.CakeLayersObj[4].Hide();

        colors.SetCakeLayers(num);

        var after = colors.CakeLayersObj.Select(o => o.GetComponent<Image>()!.Sprite).ToList();
        // Reads the sprite list from the public field named in the row, so one test serves all
        // three colours.
        var expected = list is null ? before : ((List<Sprite>)typeof(ColorSelect).GetField(list)!.GetValue(colors)!).Cast<Sprite?>();
        Assert.Equal(expected, after);
        // Hidden beforehand and expected back in all five rows, so revealing the fifth layer must
        // not depend on a valid number.
        Assert.True(colors.CakeLayersObj[4].ActiveSelf);
        Assert.Equal(1, rig.Played(SceneSlots.Choice));
    }

    [Fact]
    public void The_cake_starts_its_first_strawberry_and_first_wipe_stage_after_a_moment()
    {
        CakeMake? cake = null;
        using var rig = new RecipeRig(r => cake = r.Add<CakeMake>());
        var first = RecipeRig.States(cake!.StartStrwaberies[0], "idle", "InStrwabry");

        // Nothing may have started at 0.35 s, and both the strawberry and the wipe stage must have
        // by 0.45 s.
        rig.Run(0.35f);
        Assert.Equal(0, cake.ScratchCardObj.btnIncreaseFun);
        rig.Run(0.1f);

        Assert.True(first.IsInState("InStrwabry"));
        Assert.Equal(1, cake.ScratchCardObj.btnIncreaseFun);
        Assert.Same(cake.ScratchCardObj.multipleTexuterWorkings[0], cake.ScratchCardObj.CurrentStage);
    }

    [Fact]
    public void The_cake_finale_loops_the_celebration_then_shows_the_next_button()
    {
        CakeMake? cake = null;
        using var rig = new RecipeRig(r => cake = r.Add<CakeMake>());
        rig.Step();
        cake!.NextButton.Hide();

        cake.EndParticlesCall();
        // At 0.9 s the celebration is running but the button is still hidden; by 1.1 s it must be
        // visible.
        rig.Run(0.9f);

        Assert.True(rig.Sounding(SceneSlots.Celebration));
        Assert.All(cake.End, p => Assert.True(p.IsPlaying));
        Assert.False(cake.NextButton.ActiveSelf);
        rig.Run(0.2f);
        Assert.True(cake.NextButton.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_recipe_ends_with_every_end_system_and_the_celebration_once_or_looping(bool looping)
    {
        using var rig = new RecipeRig(_ => { });
        rig.Step();

        if (looping)
            rig.Particles.LoopEndParticlesCall();
        else
            rig.Particles.EndParticlesCall();
        // Runs just past the length of one effect, when a sound played once has ended and a
        // looping one is still heard. That is what lets a single assertion tell the two calls
        // apart.
        rig.Run(ShellWorld.EffectLength + 0.1f);

        Assert.All(rig.Particles.End, p => Assert.True(p.GameObject.ActiveSelf && p.IsPlaying));
        Assert.Equal(looping, rig.Sounding(SceneSlots.Celebration));
        // Runs on through EndAdDelay, so whatever waits for that delay happens while the rig is
        // still alive.
        rig.Run(ParticlesObj.EndAdDelay);
    }

    [Fact]
    public void Bursts_sound_the_sparkle_and_play_where_they_are_sent()
    {
        using var rig = new RecipeRig(_ => { });
        rig.Step();
        var plate = new GameObject("Plate");
        // Away from the origin, so a burst that was never moved cannot pass by chance.
        plate.Transform.Position = new System.Numerics.Vector3(2f, -1f, 0f);

        rig.Particles.PlateParticlesCall(plate);
        rig.Particles.StarEplosParticlesCall(-3f, 1f, 0.5f);
        rig.Particles.OvenParticlesCall();

        Assert.Equal(plate.Transform.Position, rig.Particles.PlateEnd.Transform.Position);
        Assert.Equal(new System.Numerics.Vector3(-3f, 1f, 0.5f), rig.Particles.StarEplos.Transform.Position);
        Assert.True(rig.Particles.PlateEnd.IsPlaying && rig.Particles.StarEplos.IsPlaying && rig.Particles.OvenParticles.IsPlaying);
        // The three calls together give two sparkles, one burner sound and one frying sound.
        Assert.Equal((2, 1, 1), (rig.Played(SceneSlots.Sparkle), rig.Played(SceneSlots.Burner), rig.Played(SceneSlots.Frying)));
    }
}
