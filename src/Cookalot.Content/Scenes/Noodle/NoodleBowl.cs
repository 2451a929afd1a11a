using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Pasta;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Noodle;

/// <summary>
/// The serving bowl, which becomes the dish: the broth in it, the noodles that land one strand at
/// a time, and the steam that rises from it once it is full. In its own units the broth's middle
/// is <see cref="Broth"/>.
/// </summary>
sealed class NoodleBowl
{
    public static readonly Vector2 Broth = new(0f, 0.55f);

    /// <summary>Where each strand settles in the broth, so the noodles build a nest rather than a line.</summary>
    static readonly (Vector2 At, float Turn, bool Flip)[] Nest =
    [
        (new(-0.35f, 0.5f), -6f, false), (new(0.4f, 0.62f), 8f, true), (new(0f, 0.72f), 3f, false), (new(-0.15f, 0.42f), -12f, true),
        (new(0.25f, 0.5f), 14f, false),
    ];

    public NoodleBowl(PastaKit kit)
    {
        var world = kit.World;
        Root = Props.SortedGroup(world, null, "Noodle Bowl", NoodlePlaces.Bowl + new Vector2(0f, 8f), NoodlePlaces.BowlOrder, active: false);
        var b = Root.Transform;
        Props.Picture(world, b, "Shadow", "common/counter_shadow", new Vector2(0f, -1.1f), 1.35f, order: -1);
        kit.Picture(b, "Bowl", "noodle/noodle_bowl", Vector2.Zero, order: 0);
        BrothPicture = kit.Picture(b, "Bowl Broth", "noodle/bowl_broth", Broth, order: 1, active: false);
        var nest = Props.Group(world, b, "Noodles", Vector2.Zero);
        foreach (var (at, turn, flip) in Nest)
        {
            var swirl = kit.Picture(nest.Transform, "Noodle", "noodle/noodle_swirl", at, 0.9f, order: 2, rotation: turn, active: false);
            if (flip)
                swirl.Transform.LocalScale = new Vector3(-0.9f, 0.9f, 1f);
            Noodles.Add(swirl.GameObject);
        }
        Toppings = Props.Group(world, b, "Toppings", Vector2.Zero).Transform;
        Landing = Props.Place(world, b, "Landing", Broth);
        Steam = SimmerPiece.Steam(world, b, Broth + new Vector2(0f, 0.3f), 2.4f, 12, rate: 2.5f);
        Steam.GameObject.SetActive(false);
    }

    public GameObject Root { get; }

    public SpriteRenderer BrothPicture { get; }

    public List<GameObject> Noodles { get; } = new();

    public Transform Toppings { get; }

    /// <summary>Where a strand is brought to drop in.</summary>
    public Transform Landing { get; }

    public ParticleSystem Steam { get; }

    public int NoodlesIn { get; private set; }

    /// <summary>The bowl drops onto the counter.</summary>
    public void Arrive(Action landed)
    {
        Root.SetActive(true);
        RecipeSound.Play(SceneSlots.DroppedIn);
        Root.Transform.Move(new Vector3(NoodlePlaces.Bowl, 0f), 0.6f).SetEase(Ease.OutBounce).OnComplete(landed);
    }

    /// <summary>One more strand lies in the broth.</summary>
    public void NoodleIn()
    {
        if (NoodlesIn >= Noodles.Count)
            return;
        var noodle = Noodles[NoodlesIn++];
        noodle.SetActive(true);
        var t = noodle.Transform;
        var s = t.LocalScale;
        t.Scale(new Vector3(s.X, s.Y, 1f), 0.3f).From(new Vector3(s.X * 0.4f, s.Y * 1.6f, 1f)).SetEase(Ease.OutBack);
        ParticlesObj.ins.CutParticlesAt(Landing.Position);
    }
}
