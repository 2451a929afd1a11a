using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The pasta's catch game: vegetables fall from random places along the top, one every 0.8 s,
/// and the basket catches them one at a time. The catch count is kept per world and starts over
/// when the game is created.
/// </summary>
public sealed class InstantiateVegatable : Component
{
    public const float SpawnInterval = 0.8f;

    /// <summary>Half the width items fall across: narrower on the squarer tablet screens.</summary>
    public const float NarrowHalfWidth = 4.7f;
    public const float WideHalfWidth = 7.5f;

    public List<GameObject> BasketObjects = new();
    public GameObject Obj = null!;
    public GameObject instanobj = null!;
    public Transform Parent = null!;

    /// <summary>False while one catch is being shown; the basket takes no other meanwhile.</summary>
    public bool IsCollide = true;

    public float minX;
    public float maxX;

    public static InstantiateVegatable ins
    {
        get => PerWorld.Get<InstantiateVegatable>()!;
        private set => PerWorld.Set(value);
    }

    public static int CountBasketObj
    {
        get => StageCounters.Of<WorldCount<InstantiateVegatable>>().Value;
        set => StageCounters.Of<WorldCount<InstantiateVegatable>>().Value = value;
    }

    protected override void Awake()
    {
        ins = this;
        StageCounters.Restart<WorldCount<InstantiateVegatable>>();
    }

    protected override void OnDestroy()
    {
        if (PerWorld.Get<InstantiateVegatable>() == this)
            PerWorld.Set<InstantiateVegatable>(null);
    }

    protected override void Start()
    {
        var shape = ResCheck.instance?.resType ?? ResType.iphone6;
        float half = shape is ResType.tab or ResType.ipad ? NarrowHalfWidth : WideHalfWidth;
        minX = -half;
        maxX = half;
        StartRoutine(Spawn());
    }

    IEnumerator<Wait> Spawn()
    {
        var random = World.Random;
        while (true)
        {
            yield return Wait.Seconds(SpawnInterval);
            var from = instanobj.Position();
            float x = minX + (float)random.NextDouble() * (maxX - minX);
            var item = Instantiate(Obj, Parent);
            item.Transform.Position = new Vector3(x, from.Y, from.Z);
        }
    }
}
