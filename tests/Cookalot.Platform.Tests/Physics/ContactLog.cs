/*
 * Gives physics tests a recorder for contact callbacks and short builders for colliders and
 * bodies. A test usually builds a shape with Box or Circle, then calls Body and Log on the
 * collider, which add their components to the same object.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Physics;

/// <summary>Records the contacts its object hears, as "begin other" / "end other".</summary>
public sealed class ContactLog : Component, IContactHandler
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Gets an entry for begins and ends alike, so index i here belongs to index i in Events.
    /// </summary>
    public readonly List<Contact2D> Contacts = new();
    public Action<Contact2D>? OnBegin;

    public void OnContactBegin(Contact2D contact)
    {
        Events.Add("begin " + contact.Other.Name);
        Contacts.Add(contact);
        // Runs after the contact is recorded, so a hook that changes the other collider cannot
        // alter the order of this log.
        OnBegin?.Invoke(contact);
    }

    public void OnContactEnd(Contact2D contact)
    {
        Events.Add("end " + contact.Other.Name);
        Contacts.Add(contact);
    }
}

/// <summary>Small builders for physics fixtures.</summary>
public static class Bodies
{
    public static BoxCollider2D Box(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = new Vector3(position, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    public static CircleCollider2D Circle(string name, Vector2 position, float radius, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = new Vector3(position, 0f);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        return circle;
    }

    public static Rigidbody2D Body(this Collider2D collider, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var body = collider.AddComponent<Rigidbody2D>();
        body.BodyType = type;
        // Returned so that a caller can set more on it in the same statement, such as Velocity.
        return body;
    }

    public static ContactLog Log(this Collider2D collider) => collider.AddComponent<ContactLog>();
}
