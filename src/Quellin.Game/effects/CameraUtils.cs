using Quellin.Engine;

namespace quellin;

/// <summary>Sizes of an orthographic camera's view in world units, and the step between background positions.</summary>
public static class CameraUtils
{
    public static float GetVisibleHeight(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return 2f * camera.OrthographicSize;
    }

    /// <summary>The visible height times the live screen's aspect.</summary>
    public static float GetVisibleWidth(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return GetVisibleHeight(camera) * camera.Aspect;
    }

    /// <summary>
    /// Visible width × <paramref name="positionCount"/> ÷ <paramref name="totalPositions"/>; 0 when there is no
    /// position to divide by.
    /// </summary>
    public static float GetCameraPositionIncrements(Camera camera, float positionCount, int totalPositions) =>
        totalPositions <= 0 ? 0f : GetVisibleWidth(camera) * positionCount / totalPositions;
}
