using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// Shows the hand at a step's first target in a mode whose task points it only from the second
/// target on. Once the target is open, shown and has come to rest after its entrance, the hand
/// goes onto it; whatever the player then touches hides it again as usual.
/// </summary>
public sealed class StepStartHand : Component, IUpdatable
{
    public ModeSequencer sequencer = null!;

    /// <summary>The target the player should touch now, or null while there is none.</summary>
    public Func<Collider2D?> currentTarget = () => null;

    /// <summary>A target that has moved less than this in a frame is at rest.</summary>
    const float RestDistance = 0.001f;

    /// <summary>How long a target must rest before the hand comes.</summary>
    const float RestTime = 0.3f;

    Collider2D? watched;
    Vector3 lastPlace;
    float restingFor;

    public void Update()
    {
        var target = currentTarget();
        if (target is null || !target.IsActiveAndEnabled)
        {
            watched = null;
            return;
        }
        var place = target.Transform.Position;
        if (target != watched || Vector3.Distance(place, lastPlace) > RestDistance)
        {
            watched = target;
            lastPlace = place;
            restingFor = 0f;
            return;
        }
        restingFor += Time.DeltaTime;
        if (restingFor >= RestTime && !sequencer.pointingHand.ActiveSelf)
            sequencer.HandPointer(place);
    }
}
