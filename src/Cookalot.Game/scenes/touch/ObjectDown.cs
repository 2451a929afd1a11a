using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A vegetable of the catch game: it shows a random vegetable and falls at a steady speed.</summary>
public sealed class ObjectDown : Component, IUpdatable
{
    /// <summary>Well below the view: an item that got here was missed and is removed.</summary>
    public const float RemoveBelowY = -15f;

    public List<Sprite> VegatbaleImg = new();

    /// <summary>World units per second.</summary>
    public float speed = 3f;

    protected override void Start()
    {
        if (VegatbaleImg.Count > 0)
            GameObject.Child(1).ShowSprite(VegatbaleImg[World.Random.Next(VegatbaleImg.Count)], nativeSize: true);
    }

    public void Update()
    {
        Transform.Position += new Vector3(0f, -speed * Time.DeltaTime, 0f);
        if (Transform.Position.Y < RemoveBelowY)
            Destroy(GameObject);
    }
}
