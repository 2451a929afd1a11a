/*
 * Shows the chosen pasta machine by putting the sprite at a 0-based index on one object and
 * revealing that object's parent.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>The pasta machine's choice of shape.</summary>
public sealed class Pastabtn : RecipeSingleton<Pastabtn>
{
    public List<Sprite> Machines = new();
    public GameObject Machineobj = null!;
    public List<GameObject> btns = new();

    public void SelectMMachine(int num)
    {
        RecipeSound.Play(SceneSlots.Choice);
        Machineobj.ShowSprite(Machines[num]);
        Machineobj.Parent().Show();
    }
}
