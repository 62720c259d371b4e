using System.Diagnostics.CodeAnalysis;

namespace Quellin.Engine;

/// <summary>The one check for "is this object or component still there": false for null and for destroyed ones.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}
