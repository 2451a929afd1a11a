using Cookalot.Content.Scenes;
using Cookalot.Game;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>
/// The newest recipe scenes each play in their own way: the demo player, playing each to its
/// end, has to touch it in at least three ways, and no two of them are touched in the same
/// order of ways (runs of one kind count once, so ten taps in a row are one tapping stage).
/// </summary>
public sealed class RecipeTouchKindsTests
{
    static readonly string[] Scenes = [FishStickScene.Name, NoodleScene.Name, LasagnaScene.Name, PieScene.Name];

    [Fact]
    public void Each_scene_is_touched_in_three_ways_and_no_two_in_the_same_order()
    {
        var orders = new Dictionary<string, string>();
        foreach (var scene in Scenes)
        {
            var performed = new List<DemoActionKind>();
            using (var game = new GameWorld())
                PlayToEnd(game, scene, monkeySeed: null, performed: performed);

            var stages = StagesOf(performed);
            Assert.True(stages.Distinct().Count() >= 3, $"{scene} is only touched by {string.Join(", ", stages.Distinct())}");
            string order = string.Join(" > ", stages);
            var twin = orders.FirstOrDefault(o => o.Value == order);
            Assert.True(twin.Key is null, $"{scene} is touched in the same order as {twin.Key}: {order}");
            orders[scene] = order;
        }
    }

    static List<DemoActionKind> StagesOf(IReadOnlyList<DemoActionKind> performed)
    {
        var stages = new List<DemoActionKind>();
        foreach (var kind in performed)
            if (stages.Count == 0 || stages[^1] != kind)
                stages.Add(kind);
        return stages;
    }
}
