using Cookalot.Platform;

namespace Cookalot.Game;

// Scenes refer to the class by this all-lower-case name.
#pragma warning disable CS8981

/// <summary>
/// A test fixture that lives across scene loads: each time it is enabled it counts (once for all
/// copies and once for itself), logs both and loads the test scene "maskk" two seconds later.
/// </summary>
public sealed class tstng : Component
{
    public const string TestScene = "maskk";
    public const float LoadDelay = 2f;

    public int numb;

    public static tstng? instance
    {
        get => PerWorld.Get<tstng>();
        private set => PerWorld.Set(value);
    }

    public static int numbstaic
    {
        get => StageCounters.Of<WorldCount<tstng>>().Value;
        set => StageCounters.Of<WorldCount<tstng>>().Value = value;
    }

    protected override void Awake()
    {
        if (instance.Exists() && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    // A copy on its way out must not count.
    protected override void OnEnable()
    {
        if (instance != this)
            return;
        numbstaic++;
        numb++;
        Log.Info(numbstaic + "numbstaic");
        Log.Info(numb + "numb");
        StartRoutine(LoadTestScene());
    }

    static IEnumerator<Wait> LoadTestScene()
    {
        yield return Wait.Seconds(LoadDelay);
        Scenes.Load(TestScene);
    }
}
