using System.Numerics;
using quellin;

namespace Quellin.Bench;

/// <summary>Puts every enemy that has fallen near the target line back near the top, so the field falls for ever.</summary>
internal sealed class FallCycler(List<Enemy> field, float bottom, float top) : Quellin.Engine.Component, Quellin.Engine.IFrameHook
{
    void Quellin.Engine.IFrameHook.OnFrame()
    {
        for (int i = 0; i < field.Count; i++)
        {
            Enemy enemy = field[i];
            Vector3 position = enemy.Transform.Position;
            if (position.Y < bottom)
            {
                enemy.Transform.Position = position with { Y = top };
            }
        }
    }
}
