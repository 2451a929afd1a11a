using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Data of a mode-3 object: where it goes, what it reaches and the water sound it makes. On its
/// own nothing reads it; the teapot builds on it.
/// </summary>
public class Mode3Class : Component
{
    public Collider2D? thisCollider;
    public Transform? targetPos;
    public GameObject? targetObj;
    public AudioClip? waterSound;

    protected override void Awake() => thisCollider = GetComponent<Collider2D>();
}
