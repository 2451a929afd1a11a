/*
 * Lets the demo player finish a recipe, then checks what the finish screen shows and keeps. The
 * sticker test runs two game worlds one after the other on a single preference store, so what the
 * first earns must show on the second's selection cards. The photo test puts a fake in place of
 * the photo taker, which holds the callback back so that the state between request and result can
 * be examined.
 */
using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>The end of a recipe: the dish presented, the sticker earned and kept, the photo button.</summary>
public sealed class FinishScreenTests
{
    /// <summary>
    /// Answers nothing by itself: the photo stays pending until the test invokes the stored
    /// callback. The chrome's alpha is read inside the request, since it is back at 1 once the
    /// result has arrived.
    /// </summary>
    sealed class FakeCamera : IPhotoTaker
    {
        public Action<PhotoResult>? Pending;
        /// <summary>
        /// No real alpha is negative, so a request that never came cannot pass for the expected 0.
        /// </summary>
        public float ChromeAlphaAtRequest = -1f;
        public Func<float>? Chrome;

        public void Request(string subject, Action<PhotoResult> done)
        {
            ChromeAlphaAtRequest = Chrome?.Invoke() ?? -1f;
            Pending = done;
        }
    }

    [Theory]
    [InlineData(Mode10Scene.Name)]
    [InlineData(Mode12Scene.Name)]
    public void The_finished_dish_comes_to_the_middle_large_and_the_recipe_earns_a_sticker_kept_for_the_next_run(string scene)
    {
        var store = new MemoryStore();
        // The first world is disposed before the second opens, which leaves the store as the link
        // between the two runs.
        using (var game = new GameWorld(prefs: store))
        {
            PlayToEnd(game, scene, monkeySeed: null, ads: false);
            var world = game.World;
            world.Run(1.5f);

            var finish = Single<FinishScreen>(world);
            Assert.True(finish.IsPresented);
            Assert.Equal(1, world.Prefs.GetInt(Stickers.KeyOf(scene)));
            Assert.False(Named(world, HomeButtonPiece.Name).ActiveInHierarchy);

            var (min, max) = VisibleBounds(finish.dish!);
            var centre = (min + max) / 2f;
            Assert.InRange(centre.X, -0.5f, 0.5f);
            // As large as the middle of the screen allows: 5 units high, or 9 wide for a long platter.
            var size = max - min;
            // One long side is enough: a dish 5 high and 6 wide passes by its height, a platter 9
            // wide and 3 high by its width. The next line caps both sides.
            Assert.True(size.Y > 4.5f || size.X > 8.5f, $"presented at {size}");
            Assert.True(size.Y < 5.6f && size.X < 9.6f, $"presented at {size}");
        }

        using var next = new GameWorld(prefs: store);
        next.World.Scenes.LoadNow(SelectionScene.Name);
        var card = Named(next.World, "Recipe " + scene).Transform;
        Assert.Contains(Enumerable.Range(0, card.ChildCount), i => card.GetChild(i).GameObject.Name == "Sticker");
        // A recipe that was not played on this store must show no sticker, or the check above
        // would also pass if every card had one.
        var other = Named(next.World, "Recipe " + Mode9Scene.Name).Transform;
        Assert.DoesNotContain(Enumerable.Range(0, other.ChildCount), i => other.GetChild(i).GameObject.Name == "Sticker");
    }

    [Fact]
    public void The_photo_is_taken_without_the_buttons_and_the_screen_says_where_it_went()
    {
        using var game = new GameWorld();
        var world = game.World;
        PlayToEnd(game, Mode12Scene.Name, monkeySeed: null, ads: false);
        var finish = Single<FinishScreen>(world);
        var camera = new FakeCamera { Chrome = () => finish.chrome!.Alpha };
        PhotoBooth.For(world).Taker = camera;

        world.Input.Tap(((RectTransform)Named(world, "Photo").Transform).ScreenCenter);
        world.Step();
        // The first photo is still pending at this second tap, because the fake has not answered
        // yet.
        world.Input.Tap(((RectTransform)Named(world, "Photo").Transform).ScreenCenter);
        world.Step();

        Assert.Equal(0f, camera.ChromeAlphaAtRequest);
        Assert.True(PhotoBooth.For(world).IsBusy);
        // The label is expected to name the folder only, without the file name.
        camera.Pending!(PhotoResult.SavedAt("/home/cook/Pictures/Cookalot/cookalot-Mode12.png"));
        Assert.Equal(1f, finish.chrome!.Alpha);
        Assert.Equal("Photo saved in /home/cook/Pictures/Cookalot", finish.photoLabel!.Content);
        Assert.False(PhotoBooth.For(world).IsBusy);

        // Without a window there is nothing to photograph: the player is told, and the buttons come back.
        PhotoBooth.For(world).Taker = null;
        finish.TakePhoto();
        Assert.Equal("The photo could not be saved.", finish.photoLabel.Content);
        Assert.Equal(1f, finish.chrome.Alpha);
    }

    /// <summary>
    /// Joins the world bounds of the active sprites and images under the root, skipping fully
    /// transparent sprites. If nothing is visible, min and max keep their extreme start values:
    /// their sum is zero, so the centre would look right, but the size is negative and fails the
    /// caller's lower limit.
    /// </summary>
    static (Vector2 Min, Vector2 Max) VisibleBounds(Transform root)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var r in root.GameObject.GetComponentsInChildren<SpriteRenderer>())
            if (r.IsActiveAndEnabled && r.Sprite is not null && r.Color.A > 0f)
            {
                min = Vector2.Min(min, r.Bounds.Min);
                max = Vector2.Max(max, r.Bounds.Max);
            }
        var corners = new Vector3[4];
        foreach (var image in root.GameObject.GetComponentsInChildren<Image>())
            if (image.IsActiveAndEnabled && image.Sprite is not null && image.Transform is RectTransform rect)
            {
                // World corners put the images in the same units as the sprite bounds gathered
                // above.
                rect.GetWorldCorners(corners);
                foreach (var c in corners)
                {
                    min = Vector2.Min(min, new Vector2(c.X, c.Y));
                    max = Vector2.Max(max, new Vector2(c.X, c.Y));
                }
            }
        return (min, max);
    }
}
