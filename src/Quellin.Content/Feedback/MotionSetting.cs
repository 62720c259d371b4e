using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>The player's "Reduced motion" choice, read when a scene or an effect is built.</summary>
internal static class MotionSetting
{
    /// <summary>How much of the full shake and burst is kept when motion is reduced.</summary>
    public const float ReducedStrength = 0.3f;

    public static bool IsReduced(EngineHost host) => host.FindComponent<Main>()?.Settings?.Settings.ReducedMotion == true;

    /// <summary>1 for full motion, <see cref="ReducedStrength"/> when reduced.</summary>
    public static float Strength(EngineHost host) => IsReduced(host) ? ReducedStrength : 1f;
}
