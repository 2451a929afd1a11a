/*
 * Reports lasganascene_complete_n, spelled that way, and brings the music to 0.25.
 */
namespace Cookalot.Game;

public sealed class LasganaComplete() : RecipeCompleteEvent("lasganascene_complete_n");
