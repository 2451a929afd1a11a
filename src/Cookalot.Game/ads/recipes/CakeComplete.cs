/*
 * Reports cakescene_complete_n and brings the music to 0.25 when first active.
 */
namespace Cookalot.Game;

public sealed class CakeComplete() : RecipeCompleteEvent("cakescene_complete_n");
