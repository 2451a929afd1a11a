/*
 * Carries one pointer event from PointerInput's queue to its Dispatch; for Cancel, Screen is only
 * a default and moves nothing.
 */
using System.Numerics;

namespace Cookalot.Platform;

internal readonly record struct QueuedPointerEvent(PointerEventKind Kind, Vector2 Screen);
