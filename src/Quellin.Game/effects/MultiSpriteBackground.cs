using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// One background layer: a row of cells lined up edge to edge from the layer's origin, each keeping its picture's
/// proportions and as tall as the view. However wide the window, the row reaches across the whole view: more cells
/// are added on either side as needed, repeating the row's pictures in order. It sizes the cells again whenever
/// the visible area changes.
/// </summary>
public sealed class MultiSpriteBackground : Component, IFrameHook
{
    /// <summary>The cells, each with a sprite renderer, in order from left to right.</summary>
    public SceneObject[] Cells = [];

    /// <summary>
    /// A picture drawn once, placed and scaled like the first cell (the sky's sun): the cells added for a wide view
    /// do not repeat it.
    /// </summary>
    public SceneObject? Once;

    /// <summary>Whether cells are scaled to the view's height; without it they keep the scale of the first cell.</summary>
    public bool FitViewHeight = true;

    private readonly List<SceneObject> before = [];
    private readonly List<SceneObject> after = [];
    private Camera? cameraMain;
    private float totalWidth;
    private float cellWidth;
    private float cellScale = 1f;
    private float offset;
    private float worldScreenHeight;
    private float worldScreenWidth;
    private int period = 1;

    /// <summary>The sum of the widths of <see cref="Cells"/> at the latest sizing.</summary>
    public float TotalWidth => totalWidth;

    /// <summary>
    /// Sizes the cells for the main camera. A non-zero offset moves the layer left by that many times its total
    /// width over the game data's settingsCount; a layer of one cell, or an unknown count, stays at x 0.
    /// </summary>
    public void Init(float offset)
    {
        cameraMain = Host.MainCamera;
        this.offset = offset;
        period = repeatPeriod();
        if (!FitViewHeight && Cells.Length > 0)
        {
            cellScale = Cells[0].Transform.LocalScale.Y;
        }
        sizeCells();
    }

    protected override void OnStart()
    {
        // A row that no background controller sizes (the floor line) sizes itself.
        if (cameraMain == null)
        {
            Init(0f);
        }
    }

    void IFrameHook.OnFrame()
    {
        if (!cameraMain.IsAlive())
        {
            return;
        }
        if (CameraUtils.GetVisibleHeight(cameraMain) != worldScreenHeight || CameraUtils.GetVisibleWidth(cameraMain) != worldScreenWidth)
        {
            sizeCells();
        }
        coverView();
    }

    /// <summary>The shortest run of cells whose pictures the whole row repeats.</summary>
    private int repeatPeriod()
    {
        for (int p = 1; p < Cells.Length; p++)
        {
            bool repeats = true;
            for (int i = p; i < Cells.Length && repeats; i++)
            {
                repeats = spriteOf(Cells[i]) == spriteOf(Cells[i % p]);
            }
            if (repeats)
            {
                return p;
            }
        }
        return Math.Max(1, Cells.Length);
    }

    private static Sprite? spriteOf(SceneObject cell) => cell.GetComponent<SpriteRenderer>()?.Sprite;

    private void sizeCells()
    {
        if (!cameraMain.IsAlive())
        {
            return;
        }
        worldScreenHeight = CameraUtils.GetVisibleHeight(cameraMain);
        worldScreenWidth = CameraUtils.GetVisibleWidth(cameraMain);
        Vector2 size = pictureSize();
        if (FitViewHeight && size.Y > 0f)
        {
            cellScale = worldScreenHeight / size.Y;
        }
        // Without any picture a cell takes one view width.
        cellWidth = size.X > 0f ? size.X * cellScale : worldScreenWidth;
        totalWidth = cellWidth * Cells.Length;
        if (offset != 0f)
        {
            Vector3 layer = Transform.Position;
            int settingsCount = Singleton<Main>.Instance?.Data?.SettingsCount ?? 0;
            float x = Cells.Length >= 2 && settingsCount > 0 ? -(offset * (totalWidth / settingsCount)) : 0f;
            Transform.Position = new Vector3(x, layer.Y, layer.Z);
        }
        for (int i = 0; i < Cells.Length; i++)
        {
            place(Cells[i], i);
        }
        if (Once != null)
        {
            place(Once, 0);
        }
        for (int i = 0; i < before.Count; i++)
        {
            place(before[i], -1 - i);
        }
        for (int i = 0; i < after.Count; i++)
        {
            place(after[i], Cells.Length + i);
        }
    }

    /// <summary>The size at scale 1 of the first cell with a picture, or zero.</summary>
    private Vector2 pictureSize()
    {
        for (int i = 0; i < Cells.Length; i++)
        {
            Vector2 size = Cells[i].GetComponent<SpriteRenderer>()?.SizeAtScaleOne ?? Vector2.Zero;
            if (size.X > 0f && size.Y > 0f)
            {
                return size;
            }
        }
        return Vector2.Zero;
    }

    private void place(SceneObject cell, int index)
    {
        Vector3 layer = Transform.Position;
        cell.Transform.LocalScale = new Vector3(cellScale, cellScale, 0f);
        cell.Transform.Position = new Vector3(layer.X + (cellWidth * index), layer.Y, layer.Z);
    }

    /// <summary>Adds cells on either side until the row reaches past both edges of the view.</summary>
    private void coverView()
    {
        if (Cells.Length == 0 || cellWidth <= 0f)
        {
            return;
        }
        float fromOrigin = cameraMain!.Transform.Position.X - Transform.Position.X;
        float half = worldScreenWidth * 0.5f;
        int first = (int)MathF.Floor(((fromOrigin - half) / cellWidth) + 0.5f);
        int last = (int)MathF.Ceiling(((fromOrigin + half) / cellWidth) - 0.5f);
        while (-before.Count > first)
        {
            before.Add(extra(-1 - before.Count));
        }
        while (Cells.Length - 1 + after.Count < last)
        {
            after.Add(extra(Cells.Length + after.Count));
        }
    }

    private SceneObject extra(int index)
    {
        SceneObject model = Cells[((index % period) + period) % period];
        SceneObject cell = SceneObject.Create(model.Name + "-repeat", Transform);
        SpriteRenderer? renderer = model.GetComponent<SpriteRenderer>();
        if (renderer != null)
        {
            cell.AddComponent(new SpriteRenderer { Sprite = renderer.Sprite, SortingOrder = renderer.SortingOrder, Color = renderer.Color });
        }
        place(cell, index);
        return cell;
    }
}
