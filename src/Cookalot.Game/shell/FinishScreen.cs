using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The payoff of a finished recipe, shown when the recipe ends (its object is the one the mode
/// or the scene shows at the end): the dish slides to the middle and grows, lifted in front of
/// a warm spotlight; a "Yummy!" ribbon and stars pop in; next, replay, home and camera buttons
/// wait below. Showing it earns the recipe's sticker on the selection screen.
/// </summary>
public sealed class FinishScreen : Component
{
    /// <summary>Presented dishes stand this far in front of everything else on their layer.</summary>
    public const int LiftOrder = 1000;

    const float PresentSeconds = 0.7f;
    const float PopSeconds = 0.45f;
    // World units around the camera's centre: the dish sits a little low, under the ribbon.
    static readonly Vector2 DishCentre = new(0f, -0.45f);
    const float DishHeight = 5f;
    const float DishWidth = 9f;

    /// <summary>The finished dish; a scene without one shows only the ribbon and the buttons.</summary>
    public Transform? dish;

    /// <summary>The scene whose sticker this finish earns.</summary>
    public string scene = "";

    /// <summary>The spotlight behind the presented dish (a world picture on the lifted layer).</summary>
    public GameObject? spotlight;

    public Transform? ribbon;

    public List<Transform> stars = new();

    /// <summary>The home button of the recipe in play; the finish has its own.</summary>
    public GameObject? playHome;

    /// <summary>The ribbon, stars and buttons, faded out for the photo's frame only.</summary>
    public CanvasGroup? chrome;

    /// <summary>Says where the photo went.</summary>
    public Text? photoLabel;

    public bool IsPresented { get; private set; }

    protected override void OnEnable()
    {
        if (IsPresented)
            return;
        IsPresented = true;
        Stickers.Award(scene);
        StopKitchenLoops();
        if (playHome.Exists())
            playHome!.SetActive(false);
        if (spotlight.Exists())
        {
            var camera = World.Rendering.MainCamera;
            if (camera is not null)
                spotlight!.Transform.Position = new Vector3(camera.Transform.Position.X, camera.Transform.Position.Y, spotlight!.Transform.Position.Z);
            spotlight!.SetActive(true);
        }
        if (dish.Exists())
            Present(dish!);
        if (ribbon.Exists())
            ribbon!.Scale(Vector3.One, PopSeconds).From(Vector3.Zero).SetEase(Ease.OutBack);
        for (int i = 0; i < stars.Count; i++)
        {
            var star = stars[i];
            if (!star.Exists())
                continue;
            var size = star.LocalScale;
            Tweens.Sequence()
                .Append(star.Scale(size, PopSeconds).From(Vector3.Zero).SetEase(Ease.OutBack).SetDelay(0.2f + 0.15f * i))
                .Append(star.Scale(size * 1.15f, 0.6f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo));
        }
    }

    /// <summary>The kitchen falls quiet for the payoff: frying, pouring and timers stop wherever they loop; the music plays on.</summary>
    void StopKitchenLoops()
    {
        var music = SoundManager.instance?.MusicSource;
        foreach (var obj in World.Scenes.AllObjects())
        {
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is AudioSource { Loop: true, IsMainPlaying: true } source && source != music
                    && source.Clip?.Id.StartsWith(MusicFolder, StringComparison.Ordinal) != true)
                    source.Stop();
        }
    }

    /// <summary>Where the tunes live among the clips; a mode's own music source is left alone too.</summary>
    const string MusicFolder = "music/";

    public void Replay()
    {
        if (SoundManager.instance is { } sound)
        {
            sound.StopAllSounds();
            sound.PlayEffect_Instance(SoundManager.ClickSlot);
        }
        Scenes.Load(Scenes.Active.Name);
    }

    public void TakePhoto()
    {
        SoundManager.instance?.PlayEffect_Instance(SoundManager.ClickSlot);
        var booth = PhotoBooth.For(World);
        if (booth.IsBusy)
            return;
        if (chrome.Exists())
            chrome!.Alpha = 0f;
        booth.Take(scene.Length > 0 ? scene : Scenes.Active.Name, ShowPhotoResult);
    }

    void ShowPhotoResult(PhotoResult result)
    {
        if (chrome.Exists())
            chrome!.Alpha = 1f;
        if (!photoLabel.Exists())
            return;
        photoLabel!.Content = result.Saved ? $"Photo saved in {FolderOf(result.Path!)}" : "The photo could not be saved.";
        photoLabel.GameObject.SetActive(true);
    }

    static string FolderOf(string path)
    {
        string folder = Path.GetDirectoryName(path) ?? path;
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 0 && folder.StartsWith(home, StringComparison.Ordinal) ? "~" + folder[home.Length..] : folder;
    }

    void Present(Transform root)
    {
        if (!BoundsOf(root, out var min, out var max))
            return;
        // A clip that brought the dish in keeps writing its last pose; it would hold the dish against the presentation.
        if (root.GameObject.GetComponent<Animator>() is { Enabled: true } pose)
            pose.Enabled = false;
        // A dish drawn on a canvas already stands in front of the world; sorting groups only order world pictures.
        if (root is not RectTransform)
            Lift(root);
        var size = max - min;
        float factor = Math.Clamp(Math.Min(DishHeight / Math.Max(size.Y, 0.01f), DishWidth / Math.Max(size.X, 0.01f)), 0.6f, 2.5f);
        var camera = World.Rendering.MainCamera;
        var view = camera is null ? Vector2.Zero : new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y);
        var target = view + DishCentre;
        var centre = (min + max) / 2f;
        var position = root.Position;
        var offset = (new Vector2(position.X, position.Y) - centre) * factor;
        root.Move(new Vector3(target + offset, position.Z), PresentSeconds).SetEase(Ease.OutBack);
        root.Scale(root.LocalScale * factor, PresentSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>Every sorting group of the dish moves to the front layer, keeping their order among themselves.</summary>
    static void Lift(Transform root)
    {
        if (root.GameObject.GetComponent<SortingGroup>() is null)
        {
            var group = root.GameObject.AddComponent<SortingGroup>();
            group.SortingLayerName = SortingLayers.Game;
        }
        foreach (var group in root.GameObject.GetComponentsInChildren<SortingGroup>(includeInactive: true))
        {
            group.SortingLayerName = SortingLayers.Uper;
            group.SortingOrder += LiftOrder;
        }
    }

    static bool BoundsOf(Transform root, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        bool any = false;
        foreach (var r in root.GameObject.GetComponentsInChildren<SpriteRenderer>())
        {
            if (!r.IsActiveAndEnabled || r.Sprite is null || r.Color.A <= 0f)
                continue;
            var (lo, hi) = r.Bounds;
            min = Vector2.Min(min, lo);
            max = Vector2.Max(max, hi);
            any = true;
        }
        // Canvases stand in front of the camera in world units, so their pictures measure the same way.
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var image in root.GameObject.GetComponentsInChildren<Image>())
        {
            if (!image.IsActiveAndEnabled || image.Sprite is null || image.Color.A <= 0f || image.Transform is not RectTransform rect)
                continue;
            rect.GetWorldCorners(corners);
            for (int i = 0; i < 4; i++)
            {
                min = Vector2.Min(min, new Vector2(corners[i].X, corners[i].Y));
                max = Vector2.Max(max, new Vector2(corners[i].X, corners[i].Y));
            }
            any = true;
        }
        return any;
    }
}
