using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A controller with a cutting board (burger, pasta): the bowl of vegetables, the board with its
/// dotted vegetables and knife images, the plates, and the two moves between vegetables. The
/// cutting itself is keyframed (<see cref="BoardCutting"/>).
/// </summary>
public abstract class BoardRecipeMake<TSelf> : RecipeMake<TSelf> where TSelf : BoardRecipeMake<TSelf>
{
    public GameObject Knife = null!;
    public GameObject Bowl = null!;
    public GameObject MatBoard = null!;
    public GameObject BoardHand = null!;
    public List<GameObject> BowlVegatbles = new();
    public List<GameObject> DotedVegatbles = new();
    public List<GameObject> TomatoKnifes = new();
    public List<GameObject> OnionKnifes = new();
    public List<GameObject> CocumberKnifes = new();
    public List<GameObject> CapsicumKnifes = new();
    public List<GameObject> TomatoDotsParticlPos = new();
    public List<GameObject> OnionDotsParticlPos = new();
    public List<GameObject> CocumberDotsParticlPos = new();
    public List<GameObject> CapsicumDotsParticlPos = new();
    public List<string> TomotaAnims = new();
    public List<string> OnionAnims = new();
    public List<string> CocumberAnims = new();
    public List<string> CapsicumAnims = new();
    public List<GameObject> AllPlates = new();
    /// <summary>The shade that darkens the scene when the board leaves, where the scene has one (the pizza moves to its next place instead).</summary>
    public GameObject? Blackimg2;

    /// <summary>The board's counters of this scene.</summary>
    public abstract BoardCounters Board { get; }

    /// <summary>The board slides aside, the bowl comes back and offers its next vegetable.</summary>
    public void AfterPlate()
    {
        MatBoard.SlideX(300f, 0.3f, Ease.Linear).OnComplete(() =>
        {
            ObjectInsound();
            Bowl.SlideX(-591f, 0.6f, Ease.InOutBack).OnComplete(OfferNextVegetable);
        });
    }

    // After the last vegetable there is none to offer: the board stage is over.
    void OfferNextVegetable()
    {
        int next = Board.PlateCount;
        if (next >= BowlVegatbles.Count)
            return;
        BowlVegatbles[next].Preset();
        BowlVegatbles[next].ColliderOn();
    }

    /// <summary>Every vegetable is cut: the board leaves and the scene darkens for what comes next.</summary>
    protected void BoardLeaves(float x)
    {
        ObjectInsound();
        MatBoard.SlideX(x, 0.5f, Ease.Linear, delay: 0.7f).OnComplete(() =>
        {
            if (Blackimg2.Exists())
                Blackimg2!.Show();
        });
    }
}
