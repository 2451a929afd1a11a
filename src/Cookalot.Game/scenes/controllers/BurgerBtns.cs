/*
 * Puts the picked patty, cheese or bun on screen. A button passes an index, and the method plays
 * the choice sound, takes that sprite from the matching list and shows the object. Indexes start
 * at 0 and must stay below the list's count, or the lookup throws before the object is shown.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>The burger's choices: the patty, the cheese and the bun.</summary>
public sealed class BurgerBtns : RecipeSingleton<BurgerBtns>
{
    static readonly Vector3 CheeseBurst = new(0.02f, -0.15f, 0f);

    public List<Sprite> Meats = new();
    public List<Sprite> Cheses = new();
    public List<Sprite> buns = new();
    public GameObject MeatObj2 = null!;
    public GameObject MeatObj = null!;
    public GameObject CheseObj = null!;
    public GameObject bunObj = null!;
    public List<GameObject> meats = new();

    public void SelectMeat(int num)
    {
        RecipeSound.Play(SceneSlots.Choice);
        // Each object in meats takes the sprite, but only MeatObj2 is shown here.
        foreach (var meat in meats)
            meat.ShowSprite(Meats[num]);
        MeatObj2.Show();
    }

    public void SelectChese(int num)
    {
        RecipeSound.Play(SceneSlots.Choice);
        CheseObj.ShowSprite(Cheses[num], nativeSize: true);
        CheseObj.Show();
        ParticlesObj.ins.CutParticlesAt(CheeseBurst);
    }

    public void Selectbuns(int num)
    {
        RecipeSound.Play(SceneSlots.Choice);
        bunObj.ShowSprite(buns[num]);
        bunObj.Show();
    }

    public void PlayBtnSound() => RecipeSound.Play(SceneSlots.OptionButton);
}
