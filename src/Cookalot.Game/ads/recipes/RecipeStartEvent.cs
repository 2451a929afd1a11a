namespace Cookalot.Game;

/// <summary>Placed on an object active from the scene's start: the music drops to 0.15.</summary>
public abstract class RecipeStartEvent(string eventName) : RecipeSceneEvent(eventName, StartVolume);
