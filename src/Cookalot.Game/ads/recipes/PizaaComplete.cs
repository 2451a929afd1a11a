/*
 * Reports pizzascene_complete_n, unlike the class's spelling, and brings the music to 0.25.
 */
namespace Cookalot.Game;

public sealed class PizaaComplete() : RecipeCompleteEvent("pizzascene_complete_n");
