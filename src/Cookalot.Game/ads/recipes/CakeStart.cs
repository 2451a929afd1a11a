/*
 * Reports cakescene_start_n and lowers the music to 0.15 when first active.
 */
namespace Cookalot.Game;

public sealed class CakeStart() : RecipeStartEvent("cakescene_start_n");
