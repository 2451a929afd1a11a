/*
 * Reports pizzascene_start_n, unlike the class's spelling, and lowers the music to 0.15.
 */
namespace Cookalot.Game;

public sealed class PizaaStart() : RecipeStartEvent("pizzascene_start_n");
