/*
 * Applies the cake's decoration picks. A choice number selects a sprite from a list filled by the
 * scene, the target object takes it, and the object or its parent is then shown. Most choices use
 * the number as a 0-based index, while the layer choice maps 1 to 3 onto whole sprite lists. The
 * batter's colour goes to an object owned by CakeMake, so that controller must be registered
 * first.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>The cake's decoration choices: colour, layers, topping and the batter's colour, and the button groups shown one after another.</summary>
public sealed class ColorSelect : RecipeSingleton<ColorSelect>
{
    /// <summary>Entry of <see cref="CakeLayersObj"/> that a layer choice reveals.</summary>
    public const int LayersShownEntry = 4;

    /// <summary>
    /// AllCakes, KniesLayers and BowlsColors are read with the same index in SetCakeColor, so their
    /// orders must match.
    /// </summary>
    public List<Sprite> AllCakes = new();
    public List<Sprite> KniesLayers = new();
    public List<Sprite> Topings = new();
    public List<Sprite> BowlsColors = new();
    public List<Sprite> Red = new();
    public List<Sprite> Green = new();
    public List<Sprite> Orange = new();
    public List<Sprite> machines = new();
    public GameObject CakeObj = null!;
    public GameObject knifeObj = null!;
    public GameObject KnifBowlColr = null!;
    public GameObject TopingObj = null!;
    public GameObject JamKnife = null!;
    public GameObject ColorBowl = null!;
    public List<GameObject> CakeLayersObj = new();
    public List<GameObject> AllBtnsParent = new();

    public void SetCakeColor(int num)
    {
        RecipeSound.Play(SceneSlots.Choice);
        CakeObj.ShowSprite(AllCakes[num]);
        CakeObj.ImageOn();
        knifeObj.ShowSprite(KniesLayers[num]);
        KnifBowlColr.ShowSprite(BowlsColors[num]);
        CakeObj.Parent().Show();
        knifeObj.Show();
        ColorBowl.Show();
    }

    /// <summary>1 red, 2 orange, 3 green; any other choice only reveals the layers as they are.</summary>
    public void SetCakeLayers(int num)
    {
        RecipeSound.Play(SceneSlots.Choice);
        var sprites = num switch
        {
            1 => Red,
            2 => Orange,
            3 => Green,
            _ => null,
        };
        // Stops at the shorter list: three sprites over five layers change entries 0 to 2 and
        // leave 3 and 4 alone.
        if (sprites is not null)
            for (int i = 0; i < sprites.Count && i < CakeLayersObj.Count; i++)
                CakeLayersObj[i].ShowSprite(sprites[i]);
        CakeLayersObj[LayersShownEntry].Show();
    }

    public void SetCakeToping(int num)
    {
        RecipeSound.Play(SceneSlots.Choice);
        TopingObj.ShowSprite(Topings[num]);
        TopingObj.Show();
    }

    public void MixtureColor(int num)
    {
        RecipeSound.Play(SceneSlots.Choice);
        var mixture = CakeMake.ins.Mixture;
        // The sprite goes on the second child, so the order of the mixture's children matters.
        mixture.Child(1).ShowSprite(machines[num]);
        mixture.Show();
    }

    public void PlayBtnSound() => RecipeSound.Play(SceneSlots.OptionButton);
}
