/*
 * Names the looks Button.VisualState chooses between, testing for Disabled first.
 */
namespace Cookalot.Platform;

public enum ButtonVisualState
{
    Normal,
    Pressed,
    Disabled,
}
