/*
 * Reports pastascene_start_n and lowers the music to 0.15 when first active.
 */
namespace Cookalot.Game;

public sealed class PastaStart() : RecipeStartEvent("pastascene_start_n");
