using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// One background layer: a row of cells, each stretched to exactly fill the view and lined up edge to edge to the
/// right of the layer's origin. It sizes them again whenever the visible area changes.
/// </summary>
public sealed class MultiSpriteBackground : Component
{
    /// <summary>The cells, each with a sprite renderer, in order from left to right.</summary>
    public SceneObject[] Cells = [];

    private Camera? cameraMain;
    private float totalWidth;
    private float offset;
    private float worldScreenHeight;
    private float worldScreenWidth;

    /// <summary>The sum of the cell widths at the latest sizing.</summary>
    public float TotalWidth => totalWidth;

    /// <summary>
    /// Sizes the cells for the main camera. A non-zero offset moves the layer left by that many times its total
    /// width over the game data's settingsCount; a layer of one cell, or an unknown count, stays at x 0.
    /// </summary>
    public void Init(float offset)
    {
        cameraMain = Camera.Main;
        this.offset = offset;
        sizeCells();
    }

    protected override void OnFrame()
    {
        if (cameraMain.IsAlive()
            && (CameraUtils.GetVisibleHeight(cameraMain) != worldScreenHeight || CameraUtils.GetVisibleWidth(cameraMain) != worldScreenWidth))
        {
            sizeCells();
        }
    }

    private void sizeCells()
    {
        if (!cameraMain.IsAlive())
        {
            return;
        }
        worldScreenHeight = CameraUtils.GetVisibleHeight(cameraMain);
        worldScreenWidth = CameraUtils.GetVisibleWidth(cameraMain);
        totalWidth = 0f;
        Vector3 layer = Transform.Position;
        for (int i = 0; i < Cells.Length; i++)
        {
            SpriteUtils.ResizeSpriteToScreen(Cells[i], cameraMain, false, 1f, 1f);
            // A stretched cell is exactly one view wide, with or without its sprite.
            float width = worldScreenWidth;
            totalWidth += width;
            Cells[i].Transform.Position = new Vector3(layer.X + (width * i), layer.Y, layer.Z);
        }
        if (offset != 0f)
        {
            int settingsCount = Singleton<Main>.Instance?.Data?.SettingsCount ?? 0;
            float x = Cells.Length >= 2 && settingsCount > 0 ? -(offset * (totalWidth / settingsCount)) : 0f;
            Transform.Position = new Vector3(x, layer.Y, layer.Z);
        }
    }
}
