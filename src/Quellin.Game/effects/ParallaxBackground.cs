using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// Makes an object follow the camera's x by a share: 0 stays put in the world, 1 looks fixed on screen, values
/// between drift more slowly than the foreground.
/// </summary>
public sealed class ParallaxBackground : Component, IFrameHook
{
    public float parallaxAmount;

    private Camera? cameraMain;
    private float startX;

    protected override void OnStart()
    {
        startX = Transform.Position.X;
        cameraMain = Host.MainCamera;
    }

    void IFrameHook.OnFrame()
    {
        if (!cameraMain.IsAlive())
        {
            cameraMain = Host.MainCamera;
            if (cameraMain == null)
            {
                return;
            }
        }
        Vector3 position = Transform.Position;
        Transform.Position = new Vector3((cameraMain.Transform.Position.X * parallaxAmount) + startX, position.Y, position.Z);
    }
}
