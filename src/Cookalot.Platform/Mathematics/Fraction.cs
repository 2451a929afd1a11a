using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Cookalot.Platform;

/// <summary>Values that live between 0 and 1 (alphas, fill amounts).</summary>
internal static class Fraction
{
    /// <summary>
    /// Clamped to [0, 1], NaN read as 0. Written without branches where the processor allows: it
    /// runs for every faded element every frame a fade plays.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Clamp01(float value)
    {
        if (Sse.IsSupported)
        {
            // maxss hands back its second operand when the first is NaN.
            var atLeastZero = Sse.MaxScalar(Vector128.CreateScalarUnsafe(value), Vector128<float>.Zero);
            return Sse.MinScalar(atLeastZero, Vector128.CreateScalarUnsafe(1f)).ToScalar();
        }
        return float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
