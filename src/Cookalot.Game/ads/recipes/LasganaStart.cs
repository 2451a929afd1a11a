/*
 * Reports lasganascene_start_n, spelled that way, and lowers the music to 0.15.
 */
namespace Cookalot.Game;

public sealed class LasganaStart() : RecipeStartEvent("lasganascene_start_n");
