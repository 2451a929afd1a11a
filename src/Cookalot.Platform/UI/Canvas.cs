namespace Cookalot.Platform;

/// <summary>
/// The root of a scene's UI: a 1920×1080 reference surface placed in front of the camera, so
/// every element also has a world position. It sorts among the world's renderers by its own
/// sorting layer and order; its elements draw in hierarchy order.
/// </summary>
public sealed class Canvas : Renderer
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;
}
