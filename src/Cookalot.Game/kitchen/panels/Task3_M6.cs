/*
 * Carries the first panel's picks over to a second dish, then runs a timed intro before handing
 * over to the inherited tabbed picking. Start replaces the base version, which would open the tabs
 * at once; here the Assembly routine calls StartDecoration as its last step. Until then IsChoosing
 * is false, so the demo takes no action.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 6's second stage. The dish first takes the pictures of the items picked on the first
/// panel; then the cloth, bowl and stick drop in and the long assembly animation plays (about
/// 26 s in all) before the tabs come up and the player decorates as on any object panel.
/// </summary>
public sealed class Task3_M6 : ObjectPanel
{
    [Serializable]
    public sealed class ItemClass
    {
        public string name = "";
        /// <summary>
        /// Indexed by the item number picked on the first panel, as is sprites2, so the order must
        /// match that panel's items.
        /// </summary>
        public Sprite[] sprites1 = [];
        public Sprite[] sprites2 = [];
        public Image targetRederer1 = null!;
        public Image? spriteRenderer2;
    }

    /// <summary>The first panel, whose picks this stage shows.</summary>
    public Decoration_M6 decoration_M6 = null!;

    public Animator mainAnimator = null!;
    public Transform cloth = null!;
    public Transform stick = null!;
    public Transform bowl = null!;
    public Transform mainBowl = null!;
    public ItemClass[] itemClass = [];
    public Sprite? selectedSprite;
    public Sprite? unSelectedSprite;
    public Image[] typeImageHolder = [];

    const float StartPause = 1f;
    const float DropTime = 0.35f;
    const float ClothHeight = 3f;
    const float BowlHeight = 3f;
    const float StickHeight = 4f;
    const float AssemblyTime = 23f;
    const float CheerWait = 1f;
    const float CentreTime = 0.25f;

    static Mode6View Kitchen => ModeViews.M6;

    protected override ModeView Mode => Kitchen;

    bool decorating;

    protected override bool IsChoosing => decorating;

    protected override void Start()
    {
        for (int k = 0; k < itemClass.Length; k++)
        {
            var entry = itemClass[k];
            // Category k here must be category k there; an entry beyond the end of selectedItem
            // would throw.
            int picked = decoration_M6.selectedItem[k];
            entry.targetRederer1.Sprite = entry.sprites1[picked];
            if (entry.spriteRenderer2.Exists())
                entry.spriteRenderer2!.Sprite = entry.sprites2[picked];
        }
        StartRoutine(Assembly());
    }

    IEnumerator<Wait> Assembly()
    {
        cloth.GameObject.SetActive(false);
        stick.GameObject.SetActive(false);
        bowl.GameObject.SetActive(false);
        yield return Wait.Seconds(StartPause);

        Drop(cloth, ClothHeight);
        yield return Wait.Seconds(DropTime);

        Drop(bowl, BowlHeight).SetEase(Ease.OutBounce);
        yield return Wait.Seconds(DropTime);

        Drop(stick, StickHeight).SetEase(Ease.OutBounce);
        yield return Wait.Seconds(DropTime);

        mainAnimator.Enabled = true;
        // A fixed wait that does not listen for the animation's end, so a clip of another length
        // needs AssemblyTime changed too.
        yield return Wait.Seconds(AssemblyTime);

        var burst = Kitchen.ConfettiBurst;
        burst.Transform.Position = mainBowl.Position;
        burst.Play();
        Mode.PlayClip(Sound.confettiEffect);
        GameVibration.Pop();
        yield return Wait.Seconds(CheerWait);

        // The slide is not waited for, so the tabs come up while the bowl is still moving.
        mainBowl.MoveX(0f, CentreTime);
        StartDecoration();
    }

    /// <summary>
    /// Reads the part's scene height as the landing point, then starts it above: a cloth resting at
    /// y = 1 falls from 4 to 1 in 0.35 s.
    /// </summary>
    static Tween Drop(Transform part, float height)
    {
        part.GameObject.SetActive(true);
        float y = part.Position.Y;
        return part.MoveY(y, DropTime).From(y + height);
    }

    public override void StartDecoration()
    {
        decorating = true;
        base.StartDecoration();
    }

    protected override void PaintTabs(int category) =>
        Decorating.PaintTabs(typeImageHolder, category, selectedSprite, unSelectedSprite);

    protected override void EndTask() => Mode.OnCompleteAnimations();
}
