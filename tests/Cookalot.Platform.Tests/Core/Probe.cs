/*
 * Keeps the order of lifecycle callbacks in a list and the number of updates in a counter, for
 * tests to compare after stepping a world.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Core;

/// <summary>Records the lifecycle callbacks it receives.</summary>
public sealed class Probe : Component, IUpdatable
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Counted apart from Calls, so the expected list does not depend on how many frames ran.
    /// </summary>
    public int Updates;

    protected internal override void Awake() => Calls.Add("Awake");
    protected internal override void OnEnable() => Calls.Add("OnEnable");
    protected internal override void Start() => Calls.Add("Start");
    protected internal override void OnDisable() => Calls.Add("OnDisable");
    protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    public void Update() => Updates++;
}
