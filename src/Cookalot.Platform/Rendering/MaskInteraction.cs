/*
 * Lists three mask choices, with None as the default value.
 */
namespace Cookalot.Platform;

public enum MaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
