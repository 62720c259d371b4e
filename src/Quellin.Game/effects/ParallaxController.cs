using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// Places the main camera at one of a fixed number of positions along a wide background, at once or by gliding
/// the last step, and loads the background's layers through the <see cref="MultiSpriteBackgroundController"/>
/// beside it. The first and the last position lie <see cref="BaseMaxX"/> screen widths apart.
/// </summary>
public sealed class ParallaxController : Component, IFrameHook
{
    /// <summary>The camera's travel from the first to the last position, in visible screen widths.</summary>
    public float BaseMaxX = 4f;

    /// <summary>Gliding speed in world units per second.</summary>
    public float BaseSpeed = 2f;

    private Camera? cameraMain;
    private float cameraMaxX;
    private Vector3 cameraEndPos;
    private bool isInitialized;
    private int currentPosition;
    private int totalPositions;
    private bool animateToPosition;
    private float viewWidth;

    /// <summary>The camera's target x.</summary>
    public float CameraMaxX => cameraMaxX;

    /// <summary>
    /// Loads the layers of <paramref name="setting"/> and puts the camera at <paramref name="currentPosition"/> of
    /// <paramref name="totalPositions"/>; with <paramref name="animateToPosition"/> it starts one step short and glides.
    /// With fewer than two positions there is no step, and the camera goes to the first position.
    /// </summary>
    public void Init(string setting, int currentPosition, int totalPositions, bool animateToPosition)
    {
        this.currentPosition = currentPosition;
        this.totalPositions = totalPositions;
        this.animateToPosition = animateToPosition;
        GetComponent<MultiSpriteBackgroundController>()?.loadLayers(setting, 0f);
        initCamera();
        isInitialized = true;
    }

    void IFrameHook.OnFrame()
    {
        if (!isInitialized || !cameraMain.IsAlive())
        {
            return;
        }
        if (CameraUtils.GetVisibleWidth(cameraMain) != viewWidth)
        {
            followResize();
        }
        if (!animateToPosition)
        {
            return;
        }
        float maxDistance = BaseSpeed * (Owner.Host?.Time.Delta ?? 0f);
        cameraMain.Transform.Position = moveTowards(cameraMain.Transform.Position, cameraEndPos, maxDistance);
    }

    /// <summary>
    /// The positions are measured in view widths, so a new window shape moves them: the target is worked out again,
    /// and a camera on its way keeps its share of the way.
    /// </summary>
    private void followResize()
    {
        float oldWidth = viewWidth;
        float oldTarget = cameraMaxX;
        Vector3 position = cameraMain!.Transform.Position;
        viewWidth = CameraUtils.GetVisibleWidth(cameraMain);
        float step = totalPositions < 2 ? 0f : CameraUtils.GetCameraPositionIncrements(cameraMain, BaseMaxX, totalPositions - 1);
        cameraMaxX = step * currentPosition;
        cameraEndPos = new Vector3(cameraMaxX, position.Y, position.Z);
        float x = oldWidth > 0f ? position.X * (viewWidth / oldWidth) : cameraMaxX;
        cameraMain.Transform.Position = new Vector3(position.X == oldTarget ? cameraMaxX : x, position.Y, position.Z);
    }

    private void initCamera()
    {
        cameraMain = Host.MainCamera;
        if (cameraMain == null)
        {
            return;
        }
        viewWidth = CameraUtils.GetVisibleWidth(cameraMain);
        float step = totalPositions < 2 ? 0f : CameraUtils.GetCameraPositionIncrements(cameraMain, BaseMaxX, totalPositions - 1);
        Vector3 position = cameraMain.Transform.Position;
        cameraMaxX = step * currentPosition;
        cameraEndPos = new Vector3(cameraMaxX, position.Y, position.Z);
        if (animateToPosition)
        {
            if (currentPosition != 0)
            {
                cameraMain.Transform.Position = new Vector3(step * (currentPosition - 1), position.Y, position.Z);
            }
            return;
        }
        cameraMain.Transform.Position = cameraEndPos;
    }

    private static Vector3 moveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        Vector3 toTarget = target - current;
        float distance = toTarget.Length();
        return distance <= maxDistance || distance == 0f ? target : current + (toTarget / distance * maxDistance);
    }
}
