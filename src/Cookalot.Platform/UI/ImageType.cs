/*
 * Distinguishes two image kinds; Simple is zero, so unset fields hold it.
 */
namespace Cookalot.Platform;

public enum ImageType
{
    Simple,
    Filled,
}
