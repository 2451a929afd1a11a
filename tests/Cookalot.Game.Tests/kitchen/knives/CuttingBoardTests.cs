/*
 * Plays mode 9's cutting board item by item and checks the cuts, their sounds, the turning of the
 * food and the single report at the end. The nested Board builds the scene and drives it:
 * WaitForKnife runs until the knife offers a demo action, and Cut performs that stroke across the
 * next line. The items live in parallel arrays of taskclass, where one index names the same item
 * as whole food, cuttable version, loose pieces and places in the bowl. Tests must take the items
 * in index order and finish every line of one before expecting the next.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Kitchen;

public sealed class CuttingBoardTests
{
    /// <summary>Mode 9's board with one item per entry of <paramref name="cutLines"/>, each with that many cut lines.</summary>
    sealed class Board
    {
        public KitchenScene Scene = null!;
        public Task9Handler Handler = null!;
        public KnifeWorking_M9 Knife = null!;
        public Task9Handler.Task1Class Items => Handler.taskclass;

        public static Board Build(int[] cutLines, float[]? boardAngles = null)
        {
            var board = new Board();
            // The callback fills Handler and Knife through the board created above; Scene itself
            // is set only when M9 returns, so the callback has to use s.
            board.Scene = KitchenScene.M9(s =>
            {
                board.Handler = s.Revealed<Task9Handler>("Board");
                var knifeObject = s.Object("Knife", active: false, at: new Vector3(-4f, 3f, 0f));
                var collider = knifeObject.AddComponent<BoxCollider2D>();
                collider.Size = new Vector2(0.2f, 0.2f);
                knifeObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
                knifeObject.AddComponent<SortingGroup>();
                var knife = knifeObject.AddComponent<KnifeWorking_M9>();
                knife.taskHandler = board.Handler;
                knife.mask2d = s.Object("Mask", active: false).Transform;
                knife.particleEffect = s.Object("Sparks").AddComponent<ParticleSystem>();
                knife.thisMaterial = s.Renderer("CutFaces");
                // One picture of cut faces per item, in the same order as the arrays below.
                knife.materialSprites = cutLines.Select((_, i) => new Sprite($"faces{i}", 10f, 10f)).ToArray();
                board.Knife = knife;
                board.Handler.knife = knife;

                int items = cutLines.Length;
                // These four arrays share one index and must have the same length.
                var c = board.Handler.taskclass;
                c.objectsToCut = new Transform[items];
                c.lowerObjects = new Transform[items];
                c.chopedPieceParrent = new Transform[items];
                c.bowlChopedPieces = new Transform[items];
                for (int i = 0; i < items; i++)
                {
                    var tray = s.Object($"Tray{i}", active: false, at: new Vector3(-6f + 2f * i, 2f, 0f));
                    c.objectsToCut[i] = s.Object($"Whole{i}", tray.Transform, active: false, at: tray.Transform.Position).Transform;
                    var lower = s.Object($"Lower{i}", active: false, at: new Vector3(0f, 0f, 0f));
                    // Without boardAngles every item lies at 0 degrees; when given, it needs an
                    // entry for each item or the index runs out of range.
                    lower.Transform.EulerAngles = new Vector3(0f, 0f, boardAngles?[i] ?? 0f);
                    var pieces = s.Object($"Pieces{i}");
                    var places = s.Object($"Bowl{i}", active: false, at: new Vector3(5f, -3f, 0f));
                    for (int k = 0; k < cutLines[i]; k++)
                    {
                        // Line k and piece k share the spot x = 1 + k, so three lines stand at 1,
                        // 2 and 3. The lines must stay the only children of lower, since a test
                        // takes its child count as the number of cuts.
                        var line = s.Object($"Line{i}.{k}", lower.Transform, active: false, at: new Vector3(1f + k, 0f, 0f));
                        line.Tag = KnifeWorking_M9.CutLineTag;
                        line.AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, 1f);
                        s.Object($"Piece{i}.{k}", pieces.Transform, active: false, at: new Vector3(1f + k, 0f, 0f));
                        s.Object($"Place{i}.{k}", places.Transform, at: new Vector3(5f + 0.3f * k, -3f, 0f));
                    }
                    c.lowerObjects[i] = lower.Transform;
                    c.chopedPieceParrent[i] = pieces.Transform;
                    c.bowlChopedPieces[i] = places.Transform;
                }
            });
            return board;
        }

        /// <summary>
        /// An offered demo action serves as the sign that the knife can take a stroke; the action
        /// itself is thrown away here.
        /// </summary>
        public bool KnifeReady => Knife.TryGetDemoAction(out _);

        public void WaitForKnife() => Scene.RunUntil(() => KnifeReady, 10f, "the knife taking a stroke");

        /// <summary>One stroke of the demo's across the next cut line.</summary>
        public void Cut()
        {
            // Waiting here lets callers ask for cuts back to back, even while the next item is
            // still on its way.
            WaitForKnife();
            Assert.True(Knife.TryGetDemoAction(out var stroke));
            Scene.Perform(stroke);
        }
    }

    [Fact]
    public void Every_item_takes_one_cut_per_line_and_the_board_reports_once_after_the_last()
    {
        var board = Build(cutLines: [3, 1, 2]);
        using var scene = board.Scene;

        for (int item = 0; item < 3; item++)
        {
            var lower = board.Items.lowerObjects[item];
            int lines = lower.ChildCount;
            // The sound count runs on through the whole scene, so each item needs its own starting
            // value: 0, 3 and 4 for lines of 3, 1 and 2.
            int slicedBefore = scene.Played("knifeSlicing");
            for (int cut = 1; cut <= lines; cut++)
            {
                board.WaitForKnife();
                Assert.True(lower.GameObject.ActiveSelf, $"item {item} ended before cut {cut}");
                board.Cut();
                Assert.Equal(slicedBefore + cut, scene.Played("knifeSlicing"));
                // Cuts are counted from 1 and pieces from 0, so the first cut must reveal piece 0.
                Assert.True(board.Items.chopedPieceParrent[item].GetChild(cut - 1).GameObject.ActiveSelf);
            }
            // The last line ended the item at once: the knife goes home by itself and takes no stroke.
            Assert.False(lower.GameObject.ActiveSelf);
            Assert.True(board.Knife.taskCompleted);
            Assert.False(board.KnifeReady);
            // This holds after the third item too: the report follows the last cut with a delay.
            Assert.Equal(0, scene.Reports);
        }

        scene.RunUntil(() => scene.Reports > 0, 5f, "the board's report");
        scene.Run(2f);
        Assert.Equal(1, scene.Reports);
        // After the last item the knife has left the board for x = 10.
        Assert.Equal(10f, board.Knife.Transform.Position.X, 3);
        Assert.True(board.Items.bowlChopedPieces[2].GameObject.ActiveSelf);
        Assert.False(board.Items.chopedPieceParrent[2].GameObject.ActiveSelf);
    }

    [Fact]
    public void Items_0_and_2_turn_crosswise_on_their_way_to_the_board_and_straighten_before_the_swap()
    {
        // Item 1's cuttable version lies at 30 degrees: it turns to that and stays.
        var board = Build(cutLines: [1, 1, 1], boardAngles: [0f, 30f, 0f]);
        using var scene = board.Scene;

        for (int item = 0; item < 3; item++)
        {
            var whole = board.Items.objectsToCut[item];
            var lower = board.Items.lowerObjects[item];
            // mostTurned keeps the sign of the widest angle, while lastAngle keeps the latest one.
            // Angles of 0, -45, -90, -30 and 0 would leave -90 and 0.
            float mostTurned = 0f, lastAngle = 0f;
            scene.RunUntil(() =>
            {
                // Tested before the angle is read, so lastAngle stays the last one seen before the
                // cuttable version took over.
                if (lower.GameObject.ActiveSelf)
                    return true;
                if (whole.GameObject.ActiveSelf)
                {
                    lastAngle = Angles.Delta(0f, whole.EulerAngles.Z);
                    mostTurned = Math.Abs(lastAngle) > Math.Abs(mostTurned) ? lastAngle : mostTurned;
                }
                return false;
            }, 12f, $"item {item} on the board");

            // Item 1 turns to 30 degrees and rests there, so both expectations are equal; the
            // others swing to -90 and come back to 0.
            float expectedTurn = item == 1 ? 30f : -90f;
            float expectedRest = item == 1 ? 30f : 0f;
            Assert.Equal(expectedTurn, mostTurned, 1);
            Assert.Equal(expectedRest, lastAngle, 1);
            // Each item has a single line here, so one cut finishes it and lets the next one come.
            board.Cut();
        }
    }

    static Board Build(int[] cutLines, float[]? boardAngles = null) => Board.Build(cutLines, boardAngles);
}
