namespace Cookalot.Platform;

/// <summary>
/// Contact callbacks for a component on a collider's object. They run in the contact phase of
/// the frame, only for components that are enabled on an active object at that moment.
/// </summary>
public interface IContactHandler
{
    void OnContactBegin(Contact2D contact);

    void OnContactEnd(Contact2D contact);
}
