using System.Reflection;
using System.Runtime.CompilerServices;
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>
/// A recipe scene's flow lives in its clips and buttons: every keyframe must reach a method on its
/// own object, and every step its receiver and controllers offer must be used by the scene.
/// </summary>
public sealed class RecipeWiringTests
{
    public static TheoryData<string> Scenes() => new() { CakeScene.Name, FishStickScene.Name, PizzaScene.Name, ApplePieScene.Name, BurgerScene.Name };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_keyframe_calls_a_method_of_a_component_on_its_own_object(string scene)
    {
        using var game = new GameWorld();
        game.World.Scenes.LoadNow(scene);

        var missing = new List<string>();
        foreach (var animator in Animators(game.World))
            foreach (var clip in animator.Controller!.States.Select(s => s.Clip))
                foreach (var e in clip.Events)
                    if (!animator.GameObject.Components.Any(c => c.GetType().GetMethod(e.Function, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes) is not null))
                        missing.Add($"{animator.Name}: clip {clip.Name} calls {e.Function}");
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    public static TheoryData<string, Type, bool, bool> Steps() => new()
    {
        // The receiver exists for the keyframes; the controllers' operations are also called by buttons
        // and by objects arriving where their preset tween takes them. The pizza's receiver is held to
        // its own steps: the egg sounds it inherits belong to recipes with eggs.
        { CakeScene.Name, typeof(ForAni), false, false },
        { CakeScene.Name, typeof(CakeMake), true, false },
        { CakeScene.Name, typeof(ColorSelect), true, false },
        { PizzaScene.Name, typeof(ForAniPizza), false, true },
        { PizzaScene.Name, typeof(PizzaMake), true, false },
        { ApplePieScene.Name, typeof(ForAniApple), false, false },
        { ApplePieScene.Name, typeof(ApplePieMake), true, false },
        { BurgerScene.Name, typeof(ForAniBurgir), false, true },
        { BurgerScene.Name, typeof(BurgerMake), true, false },
        { BurgerScene.Name, typeof(BurgerBtns), true, false },
    };

    /// <summary>
    /// Steps a scene leaves to another recipe: the burger's receiver also serves the pizza's board,
    /// whose capsicum comes third, and those two steps would cut the burger's cucumber.
    /// </summary>
    static readonly Dictionary<(string Scene, Type Owner), string[]> LeftToOthers = new()
    {
        [(BurgerScene.Name, typeof(ForAniBurgir))] = [nameof(ForAniBurgir.OnCapsicumKnifePizza), nameof(ForAniBurgir.PlayCutParticlePizza)],
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Every_step_is_called_by_the_scene(string scene, Type owner, bool alsoByButtons, bool ownStepsOnly)
    {
        using var game = new GameWorld();
        game.World.Scenes.LoadNow(scene);
        var world = game.World;

        var called = new HashSet<string>();
        var seen = new HashSet<object>();
        foreach (var animator in Animators(world))
            foreach (var e in animator.Controller!.States.SelectMany(s => s.Clip.Events))
            {
                called.Add(e.Function);
                if (!alsoByButtons)
                    continue;
                // What the keyframe's method does in turn (a cut bursts the cake's particles).
                foreach (var receiver in animator.GameObject.Components.Select(c => c.GetType().GetMethod(e.Function, Type.EmptyTypes)).OfType<MethodInfo>())
                    foreach (var method in Calls(receiver, seen))
                        if (method.DeclaringType is { } type && type.IsAssignableFrom(owner))
                            called.Add(method.Name);
            }
        if (alsoByButtons)
        {
            var wiring = world.Scenes.AllObjects().SelectMany(o => o.Components)
                .SelectMany(c => c switch
                {
                    Button b => b.OnClick.Listeners,
                    PresetTween p => p.Completed.Listeners,
                    _ => [],
                });
            foreach (var listener in wiring)
                foreach (var method in CalledBy(listener, seen))
                    if (method.DeclaringType is { } type && type.IsAssignableFrom(owner))
                        called.Add(method.Name);
        }

        var steps = Operations(owner, ownStepsOnly).Except(LeftToOthers.GetValueOrDefault((scene, owner), [])).ToList();
        Assert.NotEmpty(steps);
        var unused = steps.Where(s => !called.Contains(s)).ToList();
        Assert.True(unused.Count == 0, $"{owner.Name} steps nothing calls: {string.Join(", ", unused)}");
    }

    /// <summary>
    /// The public methods of the class and of the scene-side bases it shares with its family. The cake
    /// controller's first step is scheduled by the controller itself when it is created.
    /// </summary>
    static IEnumerable<string> Operations(Type owner, bool ownStepsOnly)
    {
        for (var t = owner; t is not null && t.Assembly == typeof(ForAni).Assembly && !t.IsGenericType || t is { IsGenericType: true, Name: "RecipeMake`1" or "BoardRecipeMake`1" }; t = ownStepsOnly ? null : t!.BaseType)
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
                if (!m.IsSpecialName && m.Name != nameof(CakeMake.WaitStart))
                    yield return m.Name;
    }

    static IEnumerable<Animator> Animators(World world) =>
        world.Scenes.AllObjects().Select(o => o.GetComponent<Animator>()).OfType<Animator>().Where(a => a.Controller is not null);

    /// <summary>
    /// Every method a listener calls, following the delegates it was built from (a choice button's
    /// listener runs the choice its group was given) and the lambdas it creates.
    /// </summary>
    static IEnumerable<MethodBase> CalledBy(Delegate listener, HashSet<object> seen)
    {
        if (!seen.Add(listener))
            yield break;
        yield return listener.Method;
        foreach (var m in Calls(listener.Method, seen))
            yield return m;
        foreach (var inner in CapturedDelegates(listener.Target, seen))
            foreach (var m in CalledBy(inner, seen))
                yield return m;
    }

    static IEnumerable<Delegate> CapturedDelegates(object? closure, HashSet<object> seen)
    {
        if (closure is null || !closure.GetType().IsDefined(typeof(CompilerGeneratedAttribute)))
            yield break;
        foreach (var field in closure.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var value = field.GetValue(field.IsStatic ? null : closure);
            if (value is Delegate d)
                yield return d;
            else if (value is not null && value.GetType().IsDefined(typeof(CompilerGeneratedAttribute)) && seen.Add(value))
                foreach (var nested in CapturedDelegates(value, seen))
                    yield return nested;
        }
    }

    /// <summary>
    /// The methods a method's body calls (call, callvirt) and the lambdas it makes (ldftn), read from
    /// its IL, and what those call in turn within the game.
    /// </summary>
    static IEnumerable<MethodBase> Calls(MethodInfo method, HashSet<object> seen)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null || !seen.Add(method))
            yield break;
        for (int i = 0; i + 4 < il.Length; i++)
        {
            bool ldftn = il[i] == 0xFE && il[i + 1] == 0x06;
            if (il[i] != 0x28 && il[i] != 0x6F && !ldftn)
                continue;
            int at = ldftn ? i + 2 : i + 1;
            if (at + 4 > il.Length)
                break;
            MethodBase? target;
            try
            {
                target = method.Module.ResolveMethod(BitConverter.ToInt32(il, at), method.DeclaringType?.GetGenericArguments(), method.GetGenericArguments());
            }
            catch (ArgumentException)
            {
                continue;
            }
            if (target is null)
                continue;
            yield return target;
            // Into the lambdas it makes and the game's own methods it calls.
            if (target is MethodInfo next && (ldftn || next.DeclaringType?.Assembly == typeof(ForAni).Assembly))
                foreach (var m in Calls(next, seen))
                    yield return m;
        }
    }
}
