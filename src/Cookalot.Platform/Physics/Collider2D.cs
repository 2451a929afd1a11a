namespace Cookalot.Platform;

public abstract class Collider2D : Component
{
}
