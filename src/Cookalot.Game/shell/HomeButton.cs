using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The way out of a recipe: a corner button that asks first ("go back to the recipes?") and
/// then goes to the recipe selection the way a scene change always goes. Leaving sends no
/// completion event; the recipe's sounds stop with it and the scene load takes its tweens and
/// routines away.
/// </summary>
public sealed class HomeButton : Component
{
    public const string Target = "Selection";

    /// <summary>The question with its two answers; hidden until the button is pressed.</summary>
    public GameObject? confirm;

    public bool IsAsking => confirm.Exists() && confirm!.ActiveSelf;

    public void Ask()
    {
        SoundManager.instance?.PlayEffect_Instance(SoundManager.ClickSlot);
        if (confirm.Exists())
            confirm!.SetActive(true);
    }

    public void Stay()
    {
        SoundManager.instance?.PlayEffect_Instance(SoundManager.ClickSlot);
        if (confirm.Exists())
            confirm!.SetActive(false);
    }

    public void Leave()
    {
        if (SoundManager.instance is { } sound)
        {
            sound.StopAllSounds();
            sound.PlayEffect_Instance(SoundManager.ClickSlot);
        }
        if (confirm.Exists())
            confirm!.SetActive(false);
        Scenes.Load(Target);
    }
}
