/*
 * Reports noodlescene_complete_n and brings the music to 0.25 when first active.
 */
namespace Cookalot.Game;

public sealed class NoodleComplete() : RecipeCompleteEvent("noodlescene_complete_n");
