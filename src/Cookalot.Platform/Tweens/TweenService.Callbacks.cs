/*
 * Runs a tween's delegates with depth raised, which keeps Rent from compacting the store while
 * game code starts tweens of its own. The finally blocks lower it again on a throw, so nested
 * calls stay balanced. A getter or setter that throws also kills its tween.
 */
using System.Numerics;

namespace Cookalot.Platform;

// Game code run from the service (getters, setters, callbacks): a throw is logged and never escapes.
public sealed partial class TweenService
{
    internal float ReadFloat(TweenCore c)
    {
        depth++;
        try { return c.GetFloat!(); }
        catch (Exception e)
        {
            world.Log.CallbackFailed(e, "tween getter", c.Target);
            // Kill raises Version, which tells Complete after Begin that the tween is gone; the 0
            // returned is only a filler.
            Kill(c);
            return 0f;
        }
        finally { depth--; }
    }

    internal Vector3 ReadVector(TweenCore c)
    {
        depth++;
        try { return c.GetVector!(); }
        catch (Exception e)
        {
            world.Log.CallbackFailed(e, "tween getter", c.Target);
            Kill(c);
            return default;
        }
        finally { depth--; }
    }

    internal void WriteFloat(TweenCore c, float value)
    {
        depth++;
        try { c.SetFloat!(value); }
        catch (Exception e)
        {
            world.Log.CallbackFailed(e, "tween setter", c.Target);
            Kill(c);
        }
        finally { depth--; }
    }

    internal void WriteVector(TweenCore c, Vector3 value)
    {
        depth++;
        try { c.SetVector!(value); }
        catch (Exception e)
        {
            world.Log.CallbackFailed(e, "tween setter", c.Target);
            Kill(c);
        }
        finally { depth--; }
    }

    /// <summary>
    /// Only logs a throw: Finish has already killed the tween and passes the delegate and target it
    /// saved beforehand.
    /// </summary>
    void Invoke(Action? callback, object? source, string what)
    {
        if (callback is null)
            return;
        depth++;
        try { callback(); }
        catch (Exception e) { world.Log.CallbackFailed(e, what, source); }
        finally { depth--; }
    }
}
