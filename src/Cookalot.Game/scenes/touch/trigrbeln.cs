using Cookalot.Platform;

namespace Cookalot.Game;

// Scenes refer to the class by this all-lower-case name.
#pragma warning disable CS8981

/// <summary>The dough mat: once the rolling pin touches it, rolling (holding the finger down) works the dough.</summary>
public sealed class trigrbeln : Component, IContactHandler
{
    public const string RollingPinName = "Belaan";

    public void OnContactBegin(Contact2D contact)
    {
        if (contact.Other.GameObject.Name == RollingPinName && GetComponent<PlayResumeAnim>() is { } rolling)
            rolling.Enabled = true;
    }

    public void OnContactEnd(Contact2D contact) { }
}
