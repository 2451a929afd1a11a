using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The particle and celebration hub of every recipe scene: each call sounds a slot, moves one
/// particle system to a place and plays it. The end of a recipe celebrates with every end
/// system and asks for an interstitial a second later.
/// </summary>
public sealed class ParticlesObj : RecipeSingleton<ParticlesObj>
{
    public const float EndAdDelay = 1f;

    public ParticleSystem CutParticles = null!;
    public ParticleSystem ObjectParticles = null!;
    public ParticleSystem PlateEnd = null!;
    public ParticleSystem StarEplos = null!;
    public ParticleSystem OvenParticles = null!;
    public ParticleSystem BigStar = null!;
    public List<ParticleSystem> End = new();

    /// <summary>What the recipe shows once its celebration has had its moment (the finish with its next button), if anything.</summary>
    public GameObject? NextButton;

    public void CutParticlesCall(GameObject obj) => CutParticlesAt(obj.Position());

    public void ObjectParticlesCall(GameObject obj) => ObjectParticlesAt(obj.Position());

    public void PlateParticlesCall(GameObject obj) => BurstAt(PlateEnd, obj.Position());

    public void StarEplosParticlesCall(float x, float y, float z) => BurstAt(StarEplos, new Vector3(x, y, z));

    /// <summary>A cut burst at a fixed world point (the keyframes that have no object there).</summary>
    public void CutParticlesAt(Vector3 point) => BurstAt(CutParticles, point);

    public void ObjectParticlesAt(Vector3 point) => BurstAt(ObjectParticles, point);

    public void OvenParticlesCall()
    {
        RecipeSound.Play(SceneSlots.Burner);
        RecipeSound.Play(SceneSlots.Frying);
        OvenParticles.ShowAndPlay();
    }

    /// <summary>The big star where it stands (or at a point), with the sparkle.</summary>
    public void BigStarBurst(Vector3? at = null)
    {
        RecipeSound.Play(SceneSlots.Sparkle);
        if (at is { } point)
            BigStar.Transform.Position = point;
        BigStar.ShowAndPlay();
    }

    public void EndParticlesCall()
    {
        RecipeSound.Play(SceneSlots.Celebration);
        Celebrate();
    }

    public void LoopEndParticlesCall()
    {
        RecipeSound.Loop(SceneSlots.Celebration);
        Celebrate();
    }

    void Celebrate()
    {
        foreach (var system in End)
            system.ShowAndPlay();
        StartRoutine(EndRoutine());
    }

    IEnumerator<Wait> EndRoutine()
    {
        yield return Wait.Seconds(EndAdDelay);
        if (AdsManager.instance is { } ads && ads.Exists())
            ads.ShowAdzioInterstitial();
        if (NextButton.Exists())
            NextButton!.Show();
    }

    static void BurstAt(ParticleSystem system, Vector3 point)
    {
        RecipeSound.Play(SceneSlots.Sparkle);
        system.Transform.Position = point;
        system.ShowAndPlay();
    }
}
