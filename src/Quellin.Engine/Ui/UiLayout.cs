/*
 * Flattens the scene trees into a list of screen rectangles, rebuilt from scratch by each Run. Run
 * gathers canvases through FindCanvases, orders them with SortCanvases, then lets Walk descend
 * each tree, placing nodes with Place, mapping them to the screen with Map and appending them
 * through Add. A Frame carries the unscaled rectangle apart from the accumulated scale and offset,
 * so children are anchored in unscaled space. Elements is a view of a buffer that the next Run
 * clears, so read it before then.
 */
using System.Numerics;

namespace Quellin.Engine;

/// <summary>
/// Finds the active canvases of the loaded scenes and lays out every rectangle below them from the live screen
/// size, listing the images, texts and buttons in draw order: canvases by sorting order (ties in the order
/// found), then the tree depth first. Buffers are kept between passes, so a steady frame allocates nothing.
/// </summary>
public sealed class UiLayout
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private readonly List<Canvas> canvases = [];
    private UiElement[] elements = new UiElement[64];
    private int count;

    /// <summary>The elements of the last pass, bottom first.</summary>
    public ReadOnlySpan<UiElement> Elements => elements.AsSpan(0, count);

    /// <summary>The canvases of the last pass, bottom first.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Counts the passes; a button reached by the current pass carries its number.</summary>
    public long Pass { get; private set; }

    public void Run(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Raised before the walk, so buttons reached below are stamped with the number UiPointer
        // compares against; a button not reached keeps an older one.
        Pass++;
        // The tail would keep last pass's components, and so whole destroyed scenes, alive.
        Array.Clear(elements, 0, count);
        count = 0;
        canvases.Clear();
        IReadOnlyList<Scene> scenes = host.Scenes.Loaded;
        for (int s = 0; s < scenes.Count; s++)
        {
            IReadOnlyList<SceneObject> roots = scenes[s].Roots;
            for (int r = 0; r < roots.Count; r++)
            {
                FindCanvases(roots[r]);
            }
        }
        SortCanvases();
        var screen = new ScreenRect(Vector2.Zero, new Vector2(host.ScreenWidth, host.ScreenHeight));
        float scale = Canvas.ScaleFor(host.ScreenWidth, host.ScreenHeight);
        for (int i = 0; i < canvases.Count; i++)
        {
            var root = new Frame(screen, Vector2.One, Vector2.Zero, 1f, true, 0f, i, scale);
            Walk(canvases[i].Owner, root, isRoot: true);
        }
    }

    /// <summary>
    /// Anchors are fractions of a parent already in screen pixels, so only the offsets need the
    /// reference scale. With a parent spanning 0 to 1080, both anchors at 0.5, offsets of -50 and
    /// 50 and scale 0.5, the result spans 515 to 565.
    /// </summary>
    private static ScreenRect Place(UiRect rect, ScreenRect parent, float scale)
    {
        Vector2 anchorLow = parent.Min + (rect.AnchorMin * parent.Size);
        Vector2 anchorHigh = parent.Min + (rect.AnchorMax * parent.Size);
        Vector2 shift = rect.AnimatedOffset * scale;
        return new ScreenRect(anchorLow + (rect.OffsetMin * scale) + shift, anchorHigh + (rect.OffsetMax * scale) + shift);
    }

    /// <summary>
    /// A negative scale swaps the corners, and Contains needs Min below Max, so they are sorted
    /// again: 10 to 20 at scale -1 and offset 30 maps to 20 and 10, returned as 10 to 20.
    /// </summary>
    private static ScreenRect Map(ScreenRect local, Vector2 mapScale, Vector2 mapOffset)
    {
        Vector2 a = (local.Min * mapScale) + mapOffset;
        Vector2 b = (local.Max * mapScale) + mapOffset;
        return new ScreenRect(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private void FindCanvases(SceneObject sceneObject)
    {
        if (!sceneObject.ActiveSelf || sceneObject.IsDestroyed)
        {
            return;
        }
        Canvas? canvas = sceneObject.GetComponent<Canvas>();
        if (canvas != null)
        {
            // A canvas inside another one is laid out as part of the outer tree.
            if (canvas.Enabled)
            {
                canvases.Add(canvas);
            }
            // A disabled canvas ends the search too, so an enabled canvas nested below it is not
            // laid out.
            return;
        }
        IReadOnlyList<Transform> children = sceneObject.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            FindCanvases(children[i].Owner);
        }
    }

    /// <summary>
    /// Insertion sort in place. The strict comparison keeps equal orders as found, which List.Sort
    /// does not promise.
    /// </summary>
    private void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            Canvas moving = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortingOrder > moving.SortingOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = moving;
        }
    }

    private void Walk(SceneObject sceneObject, in Frame parent, bool isRoot)
    {
        if (!sceneObject.ActiveSelf || sceneObject.IsDestroyed)
        {
            return;
        }
        UiRect? rect = sceneObject.GetComponent<UiRect>();
        ScreenRect local = parent.Local;
        Vector2 pivot = Centre;
        Vector2 scale = Vector2.One;
        float rotation = parent.Rotation;
        // The canvas object itself fills the screen: its own anchors, offsets, scale and rotation
        // are ignored. Below it, an object without a UiRect reuses its parent's rectangle and
        // scales about the centre.
        if (!isRoot)
        {
            Vector3 localScale = sceneObject.Transform.LocalScale;
            scale = new Vector2(localScale.X, localScale.Y);
            rotation += sceneObject.Transform.LocalRotationZ;
            if (rect != null)
            {
                local = Place(rect, parent.Local, parent.ReferenceScale);
                pivot = rect.Pivot;
                scale *= rect.AnimatedScale;
                rotation += rect.AnimatedRotation;
            }
        }
        Vector2 mapScale = parent.MapScale;
        Vector2 mapOffset = parent.MapOffset;
        if (scale != Vector2.One)
        {
            // Scaling must leave the pivot where it is, so the offset makes up for the pivot's
            // shift. For 100 to 200 with pivot 0.5, scale 2 and an identity parent, the pivot is
            // 150 and the offset 150 - 300 = -150, giving 50 to 250.
            Vector2 pivotPoint = local.Min + (pivot * local.Size);
            mapOffset = (parent.MapScale * (pivotPoint - (pivotPoint * scale))) + parent.MapOffset;
            mapScale = parent.MapScale * scale;
        }
        ScreenRect screenRect = Map(local, mapScale, mapOffset);
        if (rect != null)
        {
            rect.ScreenRect = screenRect;
        }
        float alpha = parent.Alpha;
        bool interactable = parent.Interactable;
        IReadOnlyList<Component> components = sceneObject.Components;
        // Groups are folded in before any element is added, so a group also covers components
        // listed ahead of it on the same object. Alphas multiply: 0.5 inside 0.5 gives 0.25.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UiGroup { Enabled: true, IsDestroyed: false } group)
            {
                alpha *= group.Alpha;
                interactable &= group.Interactable;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (!component.Enabled || component.IsDestroyed)
            {
                continue;
            }
            UiElementKind kind;
            switch (component)
            {
                case UiImage:
                    kind = UiElementKind.Image;
                    break;
                case UiText:
                    kind = UiElementKind.Text;
                    break;
                case UiButton button:
                    button.GroupInteractable = interactable;
                    button.LayoutFrame = Pass;
                    kind = UiElementKind.Button;
                    break;
                default:
                    continue;
            }
            Add(new UiElement(kind, component, screenRect, pivot, alpha, interactable, mapScale * parent.ReferenceScale, rotation, parent.CanvasIndex));
        }
        // Children get the unscaled rectangle; handing them screenRect would apply the scaling
        // twice.
        var frame = new Frame(local, mapScale, mapOffset, alpha, interactable, rotation, parent.CanvasIndex, parent.ReferenceScale);
        IReadOnlyList<Transform> children = sceneObject.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Walk(children[i].Owner, frame, isRoot: false);
        }
    }

    /// <summary>
    /// Doubles the buffer when full, and later passes keep the larger size.
    /// </summary>
    private void Add(in UiElement element)
    {
        if (count == elements.Length)
        {
            Array.Resize(ref elements, elements.Length * 2);
        }
        elements[count++] = element;
    }

    /// <summary>What a node passes to its children: its rectangle before scaling, the scaling so far, and group state.</summary>
    private readonly record struct Frame(
        ScreenRect Local,
        Vector2 MapScale,
        Vector2 MapOffset,
        float Alpha,
        bool Interactable,
        float Rotation,
        int CanvasIndex,
        float ReferenceScale);
}
