using Cookalot.Platform;

namespace Cookalot.Game;

// Scenes refer to the class by this all-lower-case name.
#pragma warning disable CS8981

/// <summary>A layout aid: logs where its element sits, every frame.</summary>
public sealed class pritpos : Component, IUpdatable
{
    public void Update() => Log.Info(Transform.LocalPosition.ToString());
}
