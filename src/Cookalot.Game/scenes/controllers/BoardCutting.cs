using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The board stage of the burger, the pasta and the pizza's vegetables, as their keyframes run
/// it: a vegetable comes to the board, the knife is tapped once per cut, the last cut sends the
/// knife away and opens the plate, and the plate takes the pieces.
/// </summary>
public static class BoardCutting
{
    public const int Vegetables = 4;

    /// <summary>The cut counter at which a vegetable is done: the onion takes four cuts, the others three.</summary>
    public static int LastCut(BoardVegetable vegetable) => vegetable == BoardVegetable.Onion ? 3 : 2;

    /// <summary>Which flag the knife carries for the vegetable about to come, by the board's count before it (pizza order differs).</summary>
    public static void SwitchKnife(BoardKnife knife, int dotedCount, bool pizza)
    {
        switch (dotedCount)
        {
            case 1:
                knife.Tomato = false;
                knife.Onion = true;
                break;
            case 2 when pizza:
                knife.Onion = false;
                knife.Capsicum = true;
                break;
            case 2:
                knife.Onion = false;
                knife.Cocumber = true;
                break;
            case 3 when pizza:
                knife.Cocumber = true;
                knife.Capsicum = false;
                break;
            case 3:
                knife.Cocumber = false;
                knife.Capsicum = true;
                break;
        }
    }

    /// <summary>
    /// The end of the clip that brings a vegetable to the board: the next vegetable shows (none
    /// after the fourth), the bowl leaves, the plate and board come, then the knife.
    /// </summary>
    public static void OnDoted<T>(BoardRecipeMake<T> board, BoardKnife knife, bool pizza) where T : BoardRecipeMake<T>
    {
        var counts = board.Board;
        int doted = counts.DotedCount;
        if (doted >= 0 && doted < board.DotedVegatbles.Count)
            ParticlesObj.ins.CutParticlesCall(board.DotedVegatbles[doted]);
        if (doted >= 0 && doted < Vegetables)
        {
            SwitchKnife(knife, doted, pizza);
            board.DotedVegatbles[doted].Show();
            counts.DotedCount = doted + 1;
        }
        board.ObjectInsound();
        board.Bowl.SlideX(-1981f, 0.6f, Ease.InBack).OnComplete(() =>
        {
            if (counts.PlateCount < board.AllPlates.Count)
                board.AllPlates[counts.PlateCount].Show();
            board.MatBoard.SlideX(148f, 0.2f, Ease.Linear, delay: 0.5f).OnComplete(() =>
            {
                board.ObjectInsound();
                board.Knife.SlideX(844f, 0.6f, Ease.OutBack).OnComplete(() =>
                {
                    board.Knife.ColliderOn();
                    board.Knife.Child(0).Show();
                });
            });
        });
    }

    /// <summary>A cut starts: the board's knife image for this cut shows, the tapped knife rests, the vegetable plays its cut.</summary>
    public static void KnifeStarts<T>(BoardRecipeMake<T> board, GameObject self, BoardVegetable vegetable, int animatedIndex) where T : BoardRecipeMake<T>
    {
        int cut = CutCounter(board.Board, vegetable);
        KnifeImages(board, vegetable)[cut].ImageOn();
        self.ImageOff();
        self.Plays("tomKnifeIdle");
        board.DotedVegatbles[animatedIndex].Plays(CutAnims(board, vegetable)[cut]);
    }

    /// <summary>A cut ends: after the vegetable's last cut the knife leaves and the plate opens, otherwise the knife takes the next tap.</summary>
    public static void KnifeReturns<T>(BoardRecipeMake<T> board, BoardVegetable vegetable) where T : BoardRecipeMake<T>
    {
        var counts = board.Board;
        ref int cut = ref CutCounter(counts, vegetable);
        board.Knife.ImageOn();
        var images = KnifeImages(board, vegetable);
        if (cut >= 0 && cut < images.Count)
            images[cut].ImageOff();
        bool last = cut >= LastCut(vegetable);
        cut++;
        if (!last)
        {
            board.Knife.ColliderOn();
            board.Knife.Child(0).Show();
            return;
        }
        board.Knife.AnimatorOff();
        board.ObjectInsound();
        board.Knife.SlideX(2000f, 0.6f, Ease.InBack).OnComplete(() =>
        {
            board.BoardHand.Show();
            if (counts.PlateCount < board.AllPlates.Count)
                board.AllPlates[counts.PlateCount].ColliderOn();
        });
    }

    /// <summary>The plate's clip: the vegetable on the board shrinks away and its pieces appear on the plate.</summary>
    public static void ObjectOnPlate<T>(BoardRecipeMake<T> board, SceneReceiver on) where T : BoardRecipeMake<T>
    {
        var counts = board.Board;
        int plate = counts.PlateCount;
        if (plate >= board.AllPlates.Count)
            return;
        ParticlesObj.ins.CutParticlesCall(board.AllPlates[plate]);
        if (plate < board.DotedVegatbles.Count)
        {
            var vegetable = board.DotedVegatbles[plate];
            vegetable.AnimatorOff();
            vegetable.Transform.Scale(0f, 0.1f);
        }
        on.StartRoutine(PiecesOnPlate(board, plate));
    }

    static IEnumerator<Wait> PiecesOnPlate<T>(BoardRecipeMake<T> board, int plate) where T : BoardRecipeMake<T>
    {
        yield return Wait.Seconds(0.25f);
        board.AllPlates[plate].Child(0).Show();
        board.Board.PlateCount = plate + 1;
    }

    /// <summary>A burst where the current cut lands on the vegetable on the board; nothing when no vegetable is there.</summary>
    public static void PlayCutParticle<T>(BoardRecipeMake<T> board) where T : BoardRecipeMake<T>
    {
        var counts = board.Board;
        int doted = counts.DotedCount;
        if (doted < 1 || doted > Vegetables)
            return;
        var vegetable = (BoardVegetable)(doted - 1);
        var dots = DotPositions(board, vegetable);
        int cut = CutCounter(counts, vegetable);
        if (cut >= 0 && cut < dots.Count)
            ParticlesObj.ins.ObjectParticlesCall(dots[cut]);
    }

    public static ref int CutCounter(BoardCounters counts, BoardVegetable vegetable)
    {
        if (vegetable == BoardVegetable.Tomato)
            return ref counts.TomCut;
        if (vegetable == BoardVegetable.Onion)
            return ref counts.OniCut;
        if (vegetable == BoardVegetable.Cocumber)
            return ref counts.CocumCut;
        return ref counts.CapsiCut;
    }

    static List<GameObject> KnifeImages<T>(BoardRecipeMake<T> b, BoardVegetable v) where T : BoardRecipeMake<T> => v switch
    {
        BoardVegetable.Tomato => b.TomatoKnifes,
        BoardVegetable.Onion => b.OnionKnifes,
        BoardVegetable.Cocumber => b.CocumberKnifes,
        _ => b.CapsicumKnifes,
    };

    static List<string> CutAnims<T>(BoardRecipeMake<T> b, BoardVegetable v) where T : BoardRecipeMake<T> => v switch
    {
        BoardVegetable.Tomato => b.TomotaAnims,
        BoardVegetable.Onion => b.OnionAnims,
        BoardVegetable.Cocumber => b.CocumberAnims,
        _ => b.CapsicumAnims,
    };

    static List<GameObject> DotPositions<T>(BoardRecipeMake<T> b, BoardVegetable v) where T : BoardRecipeMake<T> => v switch
    {
        BoardVegetable.Tomato => b.TomatoDotsParticlPos,
        BoardVegetable.Onion => b.OnionDotsParticlPos,
        BoardVegetable.Cocumber => b.CocumberDotsParticlPos,
        _ => b.CapsicumDotsParticlPos,
    };
}
