/*
 * Checks which sprite groups, meaning the part of an id before the slash, SpriteUsers.Groups
 * reports for a loaded world. The one test registers small sprites, loads a scene in which a
 * renderer, a UI image, a mask, a custom component and an animator hold them, and compares the
 * groups in order. Swapper exists only to keep sprites in fields that nothing draws.
 */
using System.Numerics;
using Cookalot.Desktop.Rendering;
using Cookalot.Platform;

namespace Cookalot.Desktop.Tests.Rendering;

public class SpriteUsersTests
{
    /// <summary>A component that keeps pictures to swap in later, as the game's task panels do.</summary>
    sealed class Swapper : Component
    {
        /// <summary>
        /// Puts a sprite array inside a plain object inside a list, so the walk must go through
        /// both to reach pasta/noodle.
        /// </summary>
        [Serializable]
        public sealed class Step
        {
            public Sprite[] pictures = [];
        }

        public Sprite? later;
        public Sprite[] frames = [];
        public List<Step> steps = new();
        public string label = "not a sprite";
    }

    [Fact]
    public void The_walk_finds_the_groups_of_what_draws_and_of_what_components_keep_to_swap_in_in_the_order_met()
    {
        using var world = new World();
        var sprites = world.Rendering.Sprites;
        Sprite S(string id) => sprites.Register(id, 10, 10);
        // Registered before the scene loads, yet its group is expected third, so the result
        // follows the walk and not the order of registration.
        var hidden = S("hidden/door");
        world.Scenes.LoadNow(new SceneDefinition("Walk", -1, w =>
        {
            new GameObject("background").AddComponent<SpriteRenderer>().Sprite = S("cake/kitchen");
            var canvas = UiFactory.Canvas(w);
            UiFactory.Image(canvas.Transform, "button", S("ui/play"), Vector2.Zero);
            var panel = new GameObject("panel");
            panel.SetActive(false); // hidden now, shown later: its art is still wanted
            panel.AddComponent<SpriteMask>().Sprite = hidden;
            var swapper = new GameObject("swapper").AddComponent<Swapper>();
            swapper.later = S("mode10/egg_cracked");
            swapper.frames = [S("cake/batter"), S("food/flour")];
            swapper.steps.Add(new Swapper.Step { pictures = [S("pasta/noodle")] });
            var sheet = new AnimationClip("flip", 1f).Sprite("", (0f, S("burger/bun_open")), (0.5f, S("burger/bun_shut")));
            new GameObject("anim").AddComponent<Animator>().Controller = new AnimatorController().State("flip", sheet);
        }));

        // Nine sprites give seven groups: cake/batter adds nothing because cake/kitchen has
        // already put cake first, and the two burger frames share one entry.
        Assert.Equal(["cake", "ui", "hidden", "mode10", "food", "pasta", "burger"], SpriteUsers.Groups(world));
    }
}
