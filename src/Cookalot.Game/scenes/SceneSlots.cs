/*
 * Gives names to the slot numbers that RecipeSound hands to the sound service, so callers such as
 * StrandPull and ApplePieMake pick an effect by name. RecipeSound.StartSource uses the number
 * directly as an index into the service's EffectsSource list, so these values must keep to that
 * list's order.
 */
namespace Cookalot.Game;

/// <summary>The global sound service's effect slots the recipe scenes use.</summary>
public static class SceneSlots
{
    public const int Celebration = 0;
    public const int TapAnimation = 2;
    public const int Sparkle = 3;
    public const int Choice = 4;
    public const int Pickup = 6;
    public const int OptionButton = 8;
    /// <summary>
    /// StrandPull loops this slot while a strand is held, and stops it on release or delivery.
    /// </summary>
    public const int Dragging = 9;
    public const int OvenTimer = 14;
    public const int Placed = 18;
    public const int Mixer = 19;
    public const int Blender = 20;
    public const int Cutting = 21;
    public const int Pouring = 22;
    public const int Sugar = 23;
    public const int Flour = 24;
    public const int EggCrack = 25;
    public const int EggWhisk = 26;
    public const int DroppedIn = 27;
    public const int OvenDoor = 28;
    public const int HeldPress = 29;
    public const int Burner = 30;
    public const int Frying = 31;
    public const int Oil = 32;
    public const int Salt = 33;
    public const int Sauce = 34;
    public const int OvenButton = 35;
    public const int Lemon = 36;
    public const int Bite = 37;
    public const int BlenderDragged = 38;
}
