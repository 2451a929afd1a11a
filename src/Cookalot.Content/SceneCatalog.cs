using Cookalot.Content.Scenes;
using Cookalot.Platform;

namespace Cookalot.Content;

/// <summary>
/// Every scene of the game by name and build index. A scene is registered only once it has a
/// builder; the planned order stays in <see cref="Names"/> so build indices never shift as
/// scenes are added.
/// </summary>
public static class SceneCatalog
{
    /// <summary>The game's scenes in build order: the name's position is its build index.</summary>
    public static readonly IReadOnlyList<string> Names = new[]
    {
        "Splash", "MainMenu", "Selection",
        "Mode1", "Mode2", "Mode3", "Mode4", "Mode5", "Mode6", "Mode7", "Mode8",
        "Mode9", "Mode10", "Mode11", "Mode12", "Mode13", "Mode14", "Mode15",
        "01Cake", "Burger", "03Pizza", "Pasta", "ApplePie", "FishStick", "Lasagna", "Noodle", "Pie",
    };

    /// <summary>
    /// Build index of the first tool scene: the art gallery (100), then the renderer check (101).
    /// They are not part of the game's flow and sit well after the catalogue, so the game's own
    /// indices stay 0..26.
    /// </summary>
    public const int ToolsBuildIndex = 100;

    static readonly Dictionary<string, Action<World>> builders = new(StringComparer.Ordinal)
    {
        [SplashScene.Name] = SplashScene.Build,
        [MainMenuScene.Name] = MainMenuScene.Build,
        [SelectionScene.Name] = SelectionScene.Build,
        [Mode1Scene.Name] = Mode1Scene.Build,
        [Mode2Scene.Name] = Mode2Scene.Build,
        [Mode3Scene.Name] = Mode3Scene.Build,
        [Mode4Scene.Name] = Mode4Scene.Build,
        [Mode5Scene.Name] = Mode5Scene.Build,
        [Mode6Scene.Name] = Mode6Scene.Build,
        [Mode7Scene.Name] = Mode7Scene.Build,
        [Mode8Scene.Name] = Mode8Scene.Build,
        [Mode9Scene.Name] = Mode9Scene.Build,
        [Mode10Scene.Name] = Mode10Scene.Build,
        [Mode11Scene.Name] = Mode11Scene.Build,
        [Mode12Scene.Name] = Mode12Scene.Build,
        [Mode13Scene.Name] = Mode13Scene.Build,
        [Mode14Scene.Name] = Mode14Scene.Build,
        [Mode15Scene.Name] = Mode15Scene.Build,
        [CakeScene.Name] = CakeScene.Build,
        [PastaScene.Name] = PastaScene.Build,
        [BurgerScene.Name] = BurgerScene.Build,
        [PizzaScene.Name] = PizzaScene.Build,
        [ApplePieScene.Name] = ApplePieScene.Build,
        [FishStickScene.Name] = FishStickScene.Build,
        [PieScene.Name] = PieScene.Build,
        [NoodleScene.Name] = NoodleScene.Build,
        [LasagnaScene.Name] = LasagnaScene.Build,
    };

    static readonly (string Name, Action<World> Build)[] tools =
    {
        (GalleryScene.Name, GalleryScene.Build),
        (RenderCheckScene.Name, RenderCheckScene.Build),
    };

    public static void Register(World world)
    {
        for (int i = 0; i < Names.Count; i++)
            if (builders.TryGetValue(Names[i], out var build))
                world.Scenes.Register(Names[i], i, build);
        for (int i = 0; i < tools.Length; i++)
            world.Scenes.Register(tools[i].Name, ToolsBuildIndex + i, tools[i].Build);
    }

    /// <summary>Whether <see cref="Register"/> registers a scene of this name; needs no world.</summary>
    public static bool IsKnown(string name) =>
        Names.Contains(name) && builders.ContainsKey(name) || Array.Exists(tools, t => t.Name == name);

    public static int BuildIndexOf(string name)
    {
        for (int i = 0; i < Names.Count; i++)
            if (Names[i] == name)
                return i;
        return -1;
    }
}
