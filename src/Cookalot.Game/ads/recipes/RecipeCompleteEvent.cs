namespace Cookalot.Game;

/// <summary>Placed on an object the recipe activates when the dish is done: the music comes back to 0.25.</summary>
public abstract class RecipeCompleteEvent(string eventName) : RecipeSceneEvent(eventName, CompleteVolume);
