namespace Cookalot.Platform;

/// <summary>
/// Advances every live animator once a frame, after the behaviours' Update: clip time moves,
/// events fire, poses are written and transitions are taken. An animator that is disabled or
/// whose object is inactive is not visited at all.
/// </summary>
public sealed class AnimatorSystem
{
    readonly World world;
    readonly LiveList<Animator> live = new();

    internal AnimatorSystem(World world) => this.world = world;

    /// <summary>Animators currently advancing.</summary>
    public int Count => live.Count;

    internal void Add(Animator animator) => live.Add(animator);

    internal void Remove(Animator animator) => live.Remove(animator);

    internal void Update(float dt)
    {
        // Animators switched on by an event of this walk start moving next frame.
        int slots = live.SlotCount;
        for (int i = 0; i < slots; i++)
        {
            var animator = live[i];
            if (animator is null)
                continue;
            try { animator.Tick(dt); }
            catch (Exception e) { world.Log.CallbackFailed(e, "animator", animator); }
        }
        live.Compact();
    }
}
