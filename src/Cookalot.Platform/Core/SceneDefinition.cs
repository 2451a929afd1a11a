namespace Cookalot.Platform;

/// <summary>A scene the game can load: a name, a build index and the builder that makes its objects.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<World> Build);
