/*
 * Pins down which collider a point query returns when several overlap, and which ones it considers
 * at all. Each test creates a TestWorld first, stacks boxes around the origin with Drawn or
 * Bodies.Box, then asks the static Physics2D queries, which take no world argument. Taken
 * together, the expected winners rank the layers Default, Game, Uper, UI from bottom to top.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Physics;

public class PickTests
{
    /// <summary>
    /// Collider and renderer share one object, so the box sorts by its own sprite. Its 2 by 2 size
    /// spans -1 to 1 on both axes, which contains both points used for picking, (0, 0) and (0.5,
    /// 0.5).
    /// </summary>
    static BoxCollider2D Drawn(string name, string layer, int order, Transform? parent = null)
    {
        var box = Bodies.Box(name, Vector2.Zero, new Vector2(2f, 2f), parent);
        var sprite = box.AddComponent<SpriteRenderer>();
        sprite.SortingLayerName = layer;
        sprite.SortingOrder = order;
        return box;
    }

    [Theory]
    [InlineData("Game", 0, "Default", 50, "a")]  // layer beats order
    [InlineData("Game", 3, "Game", 4, "b")]      // then order
    [InlineData("UI", -5, "Uper", 100, "a")]
    [InlineData("Game", 2, "Game", 2, "b")]      // then hierarchy: the later object draws on top
    public void Topmost_is_the_collider_drawn_on_top(string layerA, int orderA, string layerB, int orderB, string expected)
    {
        using var t = new TestWorld();
        Drawn("a", layerA, orderA);
        Drawn("b", layerB, orderB);
        Assert.Equal(expected, Physics2D.PickTopmost(new Vector2(0.5f, 0.5f))?.Name);
    }

    [Fact]
    public void A_sorting_group_above_decides_before_the_renderers_own_layer()
    {
        using var t = new TestWorld();
        var groupRoot = new GameObject("group");
        var group = groupRoot.AddComponent<SortingGroup>();
        group.SortingLayerName = SortingLayers.UI;
        Drawn("inGroup", SortingLayers.Default, 0, groupRoot.Transform);
        // Placed before the group in the hierarchy, loose would lose a tie, so its win further
        // down can come from its layer alone: Uper over Game.
        Drawn("loose", SortingLayers.Uper, 0).Transform.SetAsFirstSibling();
        Assert.Equal("inGroup", Physics2D.PickTopmost(Vector2.Zero)?.Name);

        group.SortingLayerName = SortingLayers.Game;
        Assert.Equal("loose", Physics2D.PickTopmost(Vector2.Zero)?.Name);
    }

    [Fact]
    public void A_collider_sorts_by_its_nearest_drawn_ancestor_and_undrawn_ones_lose_to_higher_layers()
    {
        using var t = new TestWorld();
        var card = Drawn("card", SortingLayers.Game, 0);
        // Switches off the card's collider but not its SpriteRenderer: the card can't be hit, yet
        // handle and lid still sort by its layer.
        card.Enabled = false;
        var handle = Bodies.Box("handle", Vector2.Zero, Vector2.One, card.Transform);
        var lid = Bodies.Box("lid", Vector2.Zero, Vector2.One, card.Transform);
        var bare = Bodies.Box("bare", Vector2.Zero, Vector2.One);

        Assert.Equal("lid", Physics2D.PickTopmost(Vector2.Zero)?.Name); // same renderer: the later child wins
        lid.Transform.SetAsFirstSibling();
        Assert.Equal("handle", Physics2D.PickTopmost(Vector2.Zero)?.Name);

        // With no renderer above it, bare ranks as Default with order 0. It lost to Game, and now
        // it ties with the card's children.
        card.GetComponent<SpriteRenderer>()!.SortingLayerName = SortingLayers.Default;
        Assert.Equal("bare", Physics2D.PickTopmost(Vector2.Zero)?.Name); // equal layers: later in the hierarchy wins

        bare.Transform.SetAsFirstSibling();
        Assert.Equal("handle", Physics2D.PickTopmost(Vector2.Zero)?.Name);
    }

    [Fact]
    public void Queries_see_only_live_colliders_that_contain_the_point()
    {
        using var t = new TestWorld();
        var top = Drawn("top", SortingLayers.UI, 0);
        var middle = Drawn("middle", SortingLayers.Game, 0);
        var bottom = Drawn("bottom", SortingLayers.Default, 0);
        Bodies.Box("far", new Vector2(5f, 5f), Vector2.One);
        var hits = new List<Collider2D>();

        // Two ways to drop out of the queries: disabling the collider alone, or deactivating its
        // whole object.
        top.Enabled = false;
        middle.GameObject.SetActive(false);

        Assert.Equal("bottom", Physics2D.PickTopmost(Vector2.Zero)?.Name);
        Assert.Equal(1, Physics2D.OverlapPointAll(Vector2.Zero, hits));
        Assert.Same(bottom, hits[0]);
        Assert.Same(bottom, Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Null(Physics2D.PickTopmost(new Vector2(3f, 3f)));
        Assert.Equal(0, Physics2D.OverlapPointAll(new Vector2(3f, 3f), hits));

        top.Enabled = true;
        middle.GameObject.SetActive(true);
        Assert.Equal(3, Physics2D.OverlapPointAll(Vector2.Zero, hits));
        Assert.Same(top, Physics2D.PickTopmost(Vector2.Zero));
    }
}
