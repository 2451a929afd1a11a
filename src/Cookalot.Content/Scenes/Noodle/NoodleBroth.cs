/*
 * Builds the stove corner of the scene and runs it as a chain of callbacks. Build lays out the
 * pot, its flames and hidden contents, wires the simmer, then makes the aromatics draggable and
 * offers the first one. Each delivery offers the next aromatic, and the last one offers the hold
 * on the pot, whose finished clip leads to the simmered callback. PourInto is a separate later
 * step that works on the Parts that Build returned. The steps share the pot's children and find
 * several of them by name, so those names must match between the methods and the animation clip.
 */
using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Pasta;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Noodle;

/// <summary>
/// The broth, on the stove at the right: the pot of water is already on the flame; the player
/// carries ginger, garlic, spring onion and a star anise into it one by one, then holds the pot
/// down while it simmers golden and the steam starts to rise. Later the pot pours its broth into
/// the serving bowl.
/// </summary>
static class NoodleBroth
{
    /// <summary>
    /// Array order is the order in which the player is offered the pieces. Place is in world units
    /// and is turned into canvas pixels in Aromatic, while InPot is in the pot's own units.
    /// </summary>
    static readonly (string Name, string Sprite, Vector2 Place, float Scale, Vector2 InPot)[] Aromatics =
    [
        ("Ginger", "noodle/ginger", new(-6.2f, -2.9f), 1.5f, new(-0.75f, 0.5f)),
        ("Garlic", "food/garlic", new(-4.7f, -3.5f), 1.1f, new(-0.2f, 0.38f)),
        ("Spring Onion", "noodle/spring_onion", new(-3.2f, -2.9f), 1.2f, new(0.45f, 0.52f)),
        ("Star Anise", "noodle/star_anise", new(-1.7f, -3.5f), 1.2f, new(0.95f, 0.4f)),
    ];

    /// <summary>The pot's inside, over its body's middle.</summary>
    static readonly Vector2 Inside = new(0f, 0.43f);

    public sealed record Parts(GameObject Pot, GameObject Burner, SpriteRenderer Broth);

    /// <param name="simmered">Runs when the broth is done.</param>
    public static Parts Build(PastaKit kit, Canvas station, Action simmered)
    {
        var world = kit.World;
        kit.Picture(null, "Stove", "kitchen/stove_double", NoodlePlaces.Stove, 0.62f, order: NoodlePlaces.PotOrder - 5);
        var pot = Props.SortedGroup(world, null, "Broth Pot", NoodlePlaces.Pot, NoodlePlaces.PotOrder);
        var p = pot.Transform;
        var burner = Props.Group(world, null, "Burner", NoodlePlaces.Pot + new Vector2(0f, -1.35f));
        for (int i = 0; i < 3; i++)
            Props.Flame(world, burner.Transform, $"Flame {i + 1}", new Vector2(-0.8f + 0.8f * i, 0f), 0.45f, order: NoodlePlaces.PotOrder - 1);
        kit.Picture(p, "Pot", "kitchen/pot", Vector2.Zero, order: 0);
        kit.Picture(p, "Water", "noodle/pot_water", Inside, order: 1);
        var broth = kit.Picture(p, "Broth", "noodle/pot_broth", Inside, order: 2);
        // Starts fully transparent over the water, so the simmer clip can turn the water golden by
        // raising only this alpha.
        broth.Color = new Color(1f, 1f, 1f, 0f);
        var floating = Props.Group(world, p, "Floating", Vector2.Zero);
        for (int i = 0; i < Aromatics.Length; i++)
        {
            var (name, sprite, _, scale, inPot) = Aromatics[i];
            // The in-pot copy has 0.4 of the counter scale, so ginger goes from 1.5 to 0.6. The
            // rotation formula scatters the pieces without a table: indexes 0 to 3 give -30, 20, 0
            // and -20 degrees.
            var piece = kit.Picture(floating.Transform, name + " In Pot", sprite, inPot, scale * 0.4f, order: 3, rotation: i * 50 % 70 - 30, active: false);
            ShellArt.Motion(piece.GameObject, AmbientMotionKind.Breathe, period: 1.4f + 0.2f * i, amount: 0.05f, phase: 0.25f * i);
        }
        var bubbles = SimmerPiece.Bubbles(world, p, Inside, 2.2f, 4);
        bubbles.GameObject.SetActive(false);
        var steam = SimmerPiece.Steam(world, p, Inside + new Vector2(0f, 0.2f), 2f, 5);
        steam.GameObject.SetActive(false);
        var drop = Props.Place(world, p, "Drop", Inside);

        // Must run before the pot can be offered, because it adds the collider and the "Hint"
        // child that OfferSimmer switches on.
        Simmer(kit, pot, simmered);
        var pieces = floating.Transform;
        var carried = new List<DropOnTarget>();
        // GetChild(i) pairs each carried image with its in-pot picture by index, so "Floating"
        // must hold just these pictures, in array order.
        for (int i = 0; i < Aromatics.Length; i++)
            carried.Add(Aromatic(kit, station, i, drop, pieces.GetChild(i).GameObject));
        for (int i = 0; i < carried.Count; i++)
        {
            // A copy made for each pass, since the listener runs long after the loop and would
            // otherwise see the final value of i. With four aromatics, the last has next = 4,
            // which equals the count and so leads to the simmer.
            int next = i + 1;
            carried[i].Delivered.AddListener(() =>
            {
                if (next < carried.Count)
                    Offer(carried[next]);
                else
                    OfferSimmer(pot);
            });
        }
        Offer(carried[0]);
        return new Parts(pot, burner, broth);
    }

    static void Offer(DropOnTarget aromatic)
    {
        aromatic.Enabled = true;
        aromatic.Hint!.SetActive(true);
    }

    /// <summary>One aromatic on the counter, carried on the station canvas; in the pot it floats as a world picture.</summary>
    static DropOnTarget Aromatic(PastaKit kit, Canvas station, int index, Transform drop, GameObject inPot)
    {
        var (name, sprite, place, scale, _) = Aromatics[index];
        var image = UiFactory.Image(station.Transform, name, kit.Sprite(sprite), place * PastaKit.PixelsPerUnit, raycastTarget: true);
        image.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var hint = kit.CanvasHint(image.Transform, "Hint", new Vector2(0f, -10f));
        var carry = image.GameObject.AddComponent<DropOnTarget>();
        carry.canvas = station;
        carry.Target = drop;
        carry.Reach = 1.7f;
        carry.Hint = hint;
        // Stays off until Offer enables it, which keeps the aromatics in sequence.
        carry.Enabled = false;
        carry.Delivered.AddListener(() =>
        {
            // Shrinks by the same 0.4 factor as the in-pot picture, then swaps the canvas image
            // for it once the tween ends.
            image.Transform.Scale(scale * 0.4f, DropOnTarget.SettleSeconds).OnComplete(() =>
            {
                image.GameObject.SetActive(false);
                inPot.SetActive(true);
                ParticlesObj.ins.CutParticlesAt(drop.Position);
                // Ends at the picture's own resting height and starts 0.5 above it, so ginger
                // falls from 1.0 to 0.5.
                inPot.Transform.LocalMoveY(inPot.Transform.LocalPosition.Y, 0.35f).From(inPot.Transform.LocalPosition.Y + 0.5f)
                    .SetEase(Ease.OutBounce);
            });
        });
        return carry;
    }

    /// <summary>Held down, the pot simmers: the water turns golden, it bubbles and steams, the aromatics bob.</summary>
    static void Simmer(PastaKit kit, GameObject pot, Action simmered)
    {
        Props.Tappable(pot, new Vector2(3.2f, 2.4f)).Enabled = false;
        var hint = kit.Hint(pot.Transform, "Hint", new Vector2(0.2f, 0.1f));
        var hold = pot.AddComponent<PlayResumeSingleAnim>();
        hold.Hand = hint;
        const float length = 3.2f;
        // The clip addresses the pot's children by name. The broth is fully opaque at 2.8 seconds,
        // 0.4 before the end, and "Floating" returns to height and angle zero at the last key.
        PastaKit.Keyframed(pot, RecipeKit.States("broth pot", new AnimationClip("simmer", length)
            .Alpha("Broth", (0f, 0f), (length - 0.4f, 1f))
            .Active("Bubbles", (0f, true))
            .Active("Steam", (0.4f, false), (0.5f, true))
            .PositionY("Floating", (0f, 0f), (0.4f, 0.05f), (0.8f, 0f), (1.2f, 0.05f), (1.6f, 0f), (2f, 0.05f), (2.4f, 0f), (2.8f, 0.05f), (length, 0f))
            .RotationZ("Floating", (0f, 0f), (1.2f, 3f), (2.4f, -3f), (length, 0f))
            .Event(0.05f, nameof(ForAniPasta.PlayParticle))
            .Event(length, nameof(ForAniPasta.glidorPlay))), enabled: false);
        var done = RecipeKit.Preset(pot, PresetTweenKind.Scale, 0.2f, Ease.OutQuad, end: new Vector3(1.06f, 1.06f, 1f));
        // Two yoyo loops swell the pot to 1.06 and bring it back, so it finishes at its starting
        // size before the listener runs.
        done.Loops = 2;
        done.LoopType = LoopType.Yoyo;
        done.Completed.AddListener(() =>
        {
            // Simmered: no more holding, no more hand.
            pot.DestroyComponent<PlayResumeSingleAnim>();
            pot.ColliderOff();
            hint.SetActive(false);
            simmered();
        });
    }

    static void OfferSimmer(GameObject pot)
    {
        pot.ColliderOn();
        pot.Transform.Find("Hint")!.GameObject.SetActive(true);
    }

    /// <summary>The pot goes over the bowl, tips its broth in and goes back to its flame; the flame is then turned off.</summary>
    public static void PourInto(Parts broth, Vector3 over, SpriteRenderer bowlBroth, Action poured)
    {
        var pot = broth.Pot.Transform;
        // Read before the move starts, so the pot can return to exactly where it stood.
        var home = pot.Position;
        // Made transparent before it is activated, otherwise the bowl would show full broth at
        // once.
        bowlBroth.Color = new Color(1f, 1f, 1f, 0f);
        bowlBroth.GameObject.SetActive(true);
        RecipeSound.Play(SceneSlots.Pickup);
        pot.Move(over, 0.6f).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            RecipeSound.Loop(SceneSlots.Pouring);
            pot.LocalRotate(new Vector3(0f, 0f, 55f), 0.4f).SetEase(Ease.InOutQuad);
            broth.Broth.Fade(0f, 1.2f).SetDelay(0.3f);
            pot.Find("Water")!.GetComponent<SpriteRenderer>()!.Fade(0f, 1.2f).SetDelay(0.3f);
            // The three fades share the same delay and length, so the pot empties as the bowl
            // fills. They end together after 1.5 seconds, and this one alone carries the sequence
            // on.
            bowlBroth.Fade(1f, 1.2f).SetDelay(0.3f).OnComplete(() =>
            {
                RecipeSound.Stop(SceneSlots.Pouring);
                ParticlesObj.ins.ObjectParticlesAt(bowlBroth.Transform.Position);
                pot.LocalRotate(Vector3.Zero, 0.4f).SetEase(Ease.InOutQuad);
                pot.Move(home, 0.6f).SetDelay(0.2f).SetEase(Ease.InOutQuad).OnComplete(() =>
                {
                    // Strained: the pot stands empty on the cold stove.
                    broth.Burner.SetActive(false);
                    broth.Pot.Transform.Find("Water")!.GameObject.SetActive(false);
                    broth.Pot.Transform.Find("Floating")!.GameObject.SetActive(false);
                    broth.Pot.Transform.Find("Bubbles")!.GameObject.SetActive(false);
                    broth.Pot.Transform.Find("Steam")!.GameObject.SetActive(false);
                    RecipeSound.Stop(SceneSlots.Burner);
                    poured();
                });
            });
        });
    }
}
