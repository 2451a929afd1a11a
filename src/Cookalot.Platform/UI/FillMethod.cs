/*
 * Selects how a Filled Image is partly shown; Horizontal, being zero, is the default.
 */
namespace Cookalot.Platform;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}
