/*
 * Reports pastascene_complete_n and brings the music to 0.25 when first active.
 */
namespace Cookalot.Game;

public sealed class PastaComplete() : RecipeCompleteEvent("pastascene_complete_n");
