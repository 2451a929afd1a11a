using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A scene change behind a wipe: the wipe starts, and the scene loads 1 s later when the screen is covered.</summary>
public sealed class Transitions : Component
{
    public const string StartTrigger = "Start";
    public const float CoverSeconds = 1f;

    public Animator? Transition;

    public static Transitions? Instance
    {
        get
        {
            var live = World.Current.Services.Get<Transitions>();
            return live.Exists() ? live : null;
        }
    }

    protected override void Awake() => World.Services.Set(this);

    protected override void OnDestroy()
    {
        if (World.Services.Get<Transitions>() == this)
            World.Services.Set<Transitions>(null);
    }

    public void NextScene(string SceneName) => StartRoutine(WipeThenLoad(SceneName));

    IEnumerator<Wait> WipeThenLoad(string sceneName)
    {
        Transition?.SetTrigger(StartTrigger);
        yield return Wait.Seconds(CoverSeconds);
        Scenes.Load(sceneName);
    }
}
