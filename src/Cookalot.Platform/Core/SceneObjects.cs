using System.Collections;

namespace Cookalot.Platform;

/// <summary>
/// Every object of the loaded scenes, depth first in drawing order, walked with an explicit
/// stack of child lists instead of nested iterators. The walk reads the live lists by index: an
/// object added during the walk may or may not be seen, one removed is skipped, nothing throws.
/// </summary>
public readonly struct SceneObjects : IEnumerable<GameObject>
{
    readonly SceneManager scenes;

    internal SceneObjects(SceneManager scenes) => this.scenes = scenes;

    public Enumerator GetEnumerator() => new(scenes);

    IEnumerator<GameObject> IEnumerable<GameObject>.GetEnumerator() => new Boxed(GetEnumerator());

    IEnumerator IEnumerable.GetEnumerator() => new Boxed(GetEnumerator());

    /// <summary>One list being walked and the place of the next entry in it.</summary>
    internal struct Level
    {
        public IReadOnlyList<Transform> List;
        public int Next;
    }

    public struct Enumerator : IDisposable
    {
        readonly SceneManager scenes;
        List<Level>? stack;
        int scene;
        GameObject? current;

        internal Enumerator(SceneManager scenes)
        {
            this.scenes = scenes;
            stack = scenes.RentWalkStack();
            scene = -1;
            current = null;
        }

        public readonly GameObject Current => current!;

        public bool MoveNext()
        {
            if (stack is null)
                return false;
            while (true)
            {
                int top = stack.Count - 1;
                if (top < 0)
                {
                    if (!NextScene())
                        return false;
                    continue;
                }
                var level = stack[top];
                if (level.Next >= level.List.Count)
                {
                    stack.RemoveAt(top);
                    continue;
                }
                var t = level.List[level.Next];
                level.Next++;
                stack[top] = level;
                current = t.GameObject;
                if (t.Children.Count > 0)
                    stack.Add(new Level { List = t.Children, Next = 0 });
                return true;
            }
        }

        bool NextScene()
        {
            while (++scene < SceneManager.LoadedSceneSlots)
            {
                if (scenes.LoadedScene(scene) is { } s && s.roots.Count > 0)
                {
                    stack!.Add(new Level { List = s.roots, Next = 0 });
                    return true;
                }
            }
            return false;
        }

        public void Dispose()
        {
            if (stack is null)
                return;
            scenes.ReturnWalkStack(stack);
            stack = null;
        }
    }

    /// <summary>For LINQ and other callers that need an interface; foreach never takes this path.</summary>
    sealed class Boxed(Enumerator inner) : IEnumerator<GameObject>
    {
        Enumerator inner = inner;

        public GameObject Current => inner.Current;

        object IEnumerator.Current => inner.Current;

        public bool MoveNext() => inner.MoveNext();

        public void Reset() => throw new NotSupportedException();

        public void Dispose() => inner.Dispose();
    }
}
