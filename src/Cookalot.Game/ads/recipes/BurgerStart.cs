/*
 * Reports burgerscene_start_n and lowers the music to 0.15 when first active.
 */
namespace Cookalot.Game;

public sealed class BurgerStart() : RecipeStartEvent("burgerscene_start_n");
