using System.Reflection;

namespace Cookalot.Platform;

/// <summary>A component an animation event calls, and how.</summary>
internal readonly record struct EventReceiver(Component Target, MethodInfo Method, bool PassArgument);
