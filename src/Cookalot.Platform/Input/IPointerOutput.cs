using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// Where a player that is not a person sends its pointer: positions are design-screen pixels.
/// The world's input queue is one; a host may offer another that goes through the real input
/// device, so the events come back through the host's own input path.
/// </summary>
public interface IPointerOutput
{
    void Press(Vector2 screen);

    void Move(Vector2 screen);

    void Release(Vector2 screen);
}
