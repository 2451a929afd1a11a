/*
 * Checks the lookup of alpha maps by sprite id: registered maps are found without asking the
 * provider, and a miss is remembered, so the second "unknown" adds nothing to the asked list.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Rendering;

public class SpriteAlphaMapsTests
{
    [Fact]
    public void The_provider_is_asked_once_per_sprite_and_a_new_provider_gets_another_go_at_the_misses()
    {
        var maps = new SpriteAlphaMaps();
        var disc = new AlphaMap(1, 1, new byte[] { 255 });
        var asked = new List<string>();
        maps.Register("kept", disc);
        maps.Provider = id => { asked.Add(id); return id == "known" ? disc : null; };

        Assert.True(maps.TryGet("kept", out _));
        Assert.True(maps.TryGet("known", out var found));
        Assert.Same(disc, found);
        Assert.False(maps.TryGet("unknown", out _));
        Assert.False(maps.TryGet("unknown", out _));
        Assert.Equal(new[] { "known", "unknown" }, asked);

        // Replacing the provider forgets the misses but keeps registered maps.
        maps.Provider = _ => disc;
        Assert.True(maps.TryGet("unknown", out _));
        Assert.True(maps.TryGet("kept", out _));
    }
}
