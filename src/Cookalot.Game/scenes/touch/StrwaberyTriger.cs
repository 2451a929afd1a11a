using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The cake's topping zone: every strawberry that lands on it counts once (one that bounces out
/// and back in only sounds again). The twelfth ends the stage: the dispenser leaves, the berries
/// settle on the cake, and the milk bottle comes in.
/// </summary>
public sealed class StrwaberyTriger : Component, IContactHandler
{
    public const string StrawberryTag = "StrawberyObj";
    public const int Needed = 12;
    public const float HandExitY = 1500f;
    public const float RegroupDelay = 1.2f;

    public GameObject Hand = null!;
    public Transform NewParent = null!;

    public static StrwaberyTriger? ins
    {
        get => PerWorld.Get<StrwaberyTriger>();
        private set => PerWorld.Set(value);
    }

    public static int countInstantiateObjs
    {
        get => StageCounters.Of<WorldCount<StrwaberyTriger>>().Value;
        set => StageCounters.Of<WorldCount<StrwaberyTriger>>().Value = value;
    }

    /// <summary>True once the cake has all its strawberries.</summary>
    public bool IsDone => countInstantiateObjs >= Needed;

    protected override void Awake()
    {
        ins = this;
        StageCounters.Restart<WorldCount<StrwaberyTriger>>();
    }

    public void OnContactBegin(Contact2D contact)
    {
        var berry = contact.Other.GameObject;
        if (!berry.CompareTag(StrawberryTag))
            return;
        RecipeSound.Play(SceneSlots.DroppedIn);
        if (berry.GetComponent<BoolObj>() is not { IsColide: true } fresh)
            return;
        fresh.IsColide = false;
        countInstantiateObjs++;
        if (countInstantiateObjs == Needed)
            Finish();
    }

    public void OnContactEnd(Contact2D contact) { }

    void Finish()
    {
        CakeMake.ins.ObjectParticlesCall();
        // Its hint goes with it: there is nothing left to press.
        Hand.GetComponent<DragDropCorvel>()?.hand?.Hide();
        Hand.DestroyComponent<DragDropCorvel>();
        Hand.Transform.LocalMoveY(HandExitY, 1f);
        StartRoutine(Regroup());
    }

    IEnumerator<Wait> Regroup()
    {
        yield return Wait.Seconds(RegroupDelay);
        foreach (var berry in GameObject.FindGameObjectsWithTag(StrawberryTag))
            berry.Transform.SetParent(NewParent);
        CakeMake.ins.Milkbotel.Show();
    }

    /// <summary>The berries stop being bodies: they stay where they lie.</summary>
    public void SetStrwabrys()
    {
        foreach (var berry in GameObject.FindGameObjectsWithTag(StrawberryTag))
        {
            berry.DestroyComponent<CircleCollider2D>();
            berry.DestroyComponent<Rigidbody2D>();
        }
    }

    public void StrwaberyColor() => FadeStrawberries();

    /// <summary>The berries fade back so the next topping stands out.</summary>
    public static void FadeStrawberries()
    {
        foreach (var berry in GameObject.FindGameObjectsWithTag(StrawberryTag))
            if (berry.GetComponent<Image>() is { } image)
                image.Fade(0.3f, 0.8f);
    }
}
