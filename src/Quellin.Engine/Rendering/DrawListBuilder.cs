/*
 * Turns the loaded scenes and the laid-out interface into one list of draw commands in screen
 * pixels. On each Draw, a depth-first walk of the scene trees fills a scratch array with sort keys
 * and picks the camera; the array is then sorted, and each entry is converted to pixels, culled
 * and appended. Interface elements follow in the order the UI system holds them. The camera and
 * the sprite count are set by the gathering step, so the sorting and world steps may only run
 * after it in the same Draw.
 */
using System.Numerics;

namespace Quellin.Engine;

/// <summary>
/// Builds the frame's <see cref="DrawList"/>: every visible sprite of the loaded scenes through the main camera,
/// by sorting order, then depth (a higher z is nearer the camera, which looks down -z), then order of making;
/// then the interface, canvas by canvas as laid out. Sprites wholly off screen are left out.
/// </summary>
public sealed class DrawListBuilder : IFrameSystem
{
    private readonly UiSystem ui;
    /// <summary>
    /// Kept between frames and only ever grown, so a steady scene allocates nothing here; entries
    /// at or past spriteCount carry no meaning.
    /// </summary>
    private WorldSprite[] sprites = new WorldSprite[256];
    private int spriteCount;
    private Camera? camera;

    public DrawListBuilder(UiSystem ui)
    {
        this.ui = ui;
    }

    /// <summary>
    /// The same instance every frame: whoever holds it sees its content replaced at the next Draw.
    /// </summary>
    public DrawList DrawList { get; } = new();

    /// <summary>
    /// Sorts a scratch field of sprites once. The sort's code for the sprites is made at run time, not taken from the
    /// precompiled image, and its partitioning runs only past 16 sprites: done while a level loads, none of it is
    /// compiled in a playing frame.
    /// </summary>
    public static void WarmUp()
    {
        var scratch = new WorldSprite[64];
        for (int i = 0; i < scratch.Length; i++)
        {
            // Orders repeat (0, 1, 2, 0...) and depths are equal, so comparisons get as far as the
            // sequence, which runs backwards to give the sort real work. The null renderer is
            // harmless because comparing never reads it.
            scratch[i] = new WorldSprite(i % 3, 0f, scratch.Length - i, null!);
        }
        scratch.AsSpan().Sort();
    }

    public void AfterInput(EngineHost host)
    {
    }

    public void Draw(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        DrawList.Clear();
        DrawList.ScreenWidth = host.ScreenWidth;
        DrawList.ScreenHeight = host.ScreenHeight;
        GatherWorld(host);
        DrawList.Background = camera?.Background ?? Color.Black;
        // Without a camera, or with an empty window, no world sprite is added, but the interface
        // still is.
        if (camera != null && host.ScreenWidth > 0 && host.ScreenHeight > 0)
        {
            // The sprites compare themselves: no comparer, so no delegate per call, and the comparison is inlined.
            sprites.AsSpan(0, spriteCount).Sort();
            AddWorld(host);
        }
        // Runs even when nothing was drawn, since gathering fills the array regardless; otherwise
        // it would keep renderers of destroyed objects reachable.
        Array.Clear(sprites, 0, spriteCount);
        // Must be read before the interface is added, as it marks where world commands end.
        DrawList.WorldCount = DrawList.Count;
        AddInterface();
    }

    private static Color TintOf(UiImage image, bool interactable)
    {
        UiButton? button = image.Owner.GetComponent<UiButton>();
        if (button == null || !button.Enabled)
        {
            // White leaves the product of the image's own colours unchanged.
            return Color.White;
        }
        return interactable ? button.CurrentTint : button.DisabledTint;
    }

    private void GatherWorld(EngineHost host)
    {
        spriteCount = 0;
        camera = null;
        IReadOnlyList<Scene> scenes = host.Scenes.Loaded;
        for (int s = 0; s < scenes.Count; s++)
        {
            IReadOnlyList<SceneObject> roots = scenes[s].Roots;
            for (int r = 0; r < roots.Count; r++)
            {
                Gather(roots[r]);
            }
        }
        // Refreshes the cache with the camera this frame is drawn through, so Camera.FindMain can
        // return it without a search. When none is found the old entry stays, and FindMain checks
        // it again before using it.
        if (camera != null)
        {
            host.MainCameraCache = camera;
        }
    }

    private void Gather(SceneObject sceneObject)
    {
        // Returning here skips the whole subtree, so an active child under an inactive parent is
        // neither drawn nor used as camera.
        if (!sceneObject.ActiveSelf || sceneObject.IsDestroyed)
        {
            return;
        }
        IReadOnlyList<Component> components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (!component.Enabled || component.IsDestroyed)
            {
                continue;
            }
            if (component is SpriteRenderer { Sprite: not null } renderer)
            {
                if (spriteCount == sprites.Length)
                {
                    Array.Resize(ref sprites, sprites.Length * 2);
                }
                // The keys are copied now, so sorting compares plain values without going back to
                // the transform.
                sprites[spriteCount++] = new WorldSprite(renderer.SortingOrder, renderer.Transform.Position.Z, renderer.Sequence, renderer);
            }
            else if (component is Camera { IsMain: true } found && camera == null)
            {
                camera = found;
            }
        }
        IReadOnlyList<Transform> children = sceneObject.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Gather(children[i].Owner);
        }
    }

    private void AddWorld(EngineHost host)
    {
        float width = host.ScreenWidth;
        float height = host.ScreenHeight;
        // Height alone sets the scale: 1080 pixels at orthographic size 5 give 108 pixels per unit
        // on both axes, and a wider window shows more world.
        float pixelsPerUnit = height / (2f * camera!.OrthographicSize);
        Vector3 eye = camera.Transform.Position;
        var half = new Vector2(width * 0.5f, height * 0.5f);
        for (int i = 0; i < spriteCount; i++)
        {
            SpriteRenderer renderer = sprites[i].Renderer;
            Sprite sprite = renderer.Sprite!;
            Color color = renderer.Color * renderer.AnimatedTint;
            if (color.A <= 0f)
            {
                continue;
            }
            Transform transform = renderer.Transform;
            Vector3 world = transform.Position;
            Vector3 lossy = transform.LossyScale;
            Vector2 scale = new Vector2(lossy.X, lossy.Y) * renderer.AnimatedScale;
            // Size stays non-negative; the sign of the scale goes into the flips below.
            Vector2 size = sprite.WorldSize * sprite.TrimSize * Vector2.Abs(scale) * pixelsPerUnit;
            // The camera's position lands at mid-screen. On 1920x1080 at 108 pixels per unit, a
            // point 2 units to its right gets x = 2 * 108 + 960 = 1176.
            Vector2 at = ((new Vector2(world.X - eye.X, world.Y - eye.Y) + renderer.AnimatedOffset) * pixelsPerUnit) + half;
            Vector2 pivot = sprite.RegionPivot;
            // A negative scale and a set flip cancel out.
            bool flipX = renderer.FlipX ^ (scale.X < 0f);
            bool flipY = renderer.FlipY ^ (scale.Y < 0f);
            // The pivot is mirrored with the picture, so the same picture point stays at the
            // position: 0.25 becomes 0.75.
            if (flipX)
            {
                pivot.X = 1f - pivot.X;
            }
            if (flipY)
            {
                pivot.Y = 1f - pivot.Y;
            }
            float rotation = transform.RotationZ + renderer.AnimatedRotation;
            if (IsOffScreen(at, size, pivot, rotation, width, height))
            {
                continue;
            }
            DrawList.Add(new DrawCommand
            {
                Kind = DrawCommandKind.Sprite,
                Owner = renderer.Owner,
                SortingOrder = renderer.SortingOrder,
                Texture = sprite.Texture,
                Source = sprite.Region,
                FlipX = flipX,
                FlipY = flipY,
                Position = at,
                Size = size,
                Pivot = pivot,
                Rotation = rotation,
                Color = color,
            });
        }
    }

    /// <summary>
    /// Whether a quad lies wholly outside the screen: its own rectangle when upright, else the circle about its
    /// pivot that holds it at any turn.
    /// </summary>
    private static bool IsOffScreen(Vector2 at, Vector2 size, Vector2 pivot, float rotation, float width, float height)
    {
        if (rotation == 0f)
        {
            Vector2 min = at - (pivot * size);
            Vector2 max = min + size;
            // Strict comparisons keep a quad that just touches the edge.
            return max.X < 0f || min.X > width || max.Y < 0f || min.Y > height;
        }
        // Distance to the corner farthest from the pivot: pivot (0.5, 0) and size 100x200 give
        // (50, 200), a reach of about 206. The circle may keep a quad that is out of sight but
        // does not drop one that shows.
        Vector2 far = new Vector2(MathF.Max(MathF.Abs(pivot.X), MathF.Abs(1f - pivot.X)), MathF.Max(MathF.Abs(pivot.Y), MathF.Abs(1f - pivot.Y))) * size;
        float reach = far.Length();
        return at.X + reach < 0f || at.X - reach > width || at.Y + reach < 0f || at.Y - reach > height;
    }

    private void AddInterface()
    {
        ReadOnlySpan<UiElement> elements = ui.Elements;
        IReadOnlyList<Canvas> canvases = ui.Layout.Canvases;
        for (int i = 0; i < elements.Length; i++)
        {
            ref readonly UiElement element = ref elements[i];
            // The order is only recorded in the command; nothing is sorted here.
            int order = canvases[element.CanvasIndex].SortingOrder;
            if (element.Kind == UiElementKind.Image)
            {
                AddImage(element, (UiImage)element.Component, order);
            }
            else if (element.Kind == UiElementKind.Text)
            {
                AddText(element, (UiText)element.Component, order);
            }
        }
    }

    private void AddImage(in UiElement element, UiImage image, int order)
    {
        Color color = image.Color * image.AnimatedTint * TintOf(image, element.Interactable);
        color = color.WithAlpha(color.A * element.Alpha);
        ScreenRect rect = element.Rect;
        if (color.A <= 0f || rect.Size.X <= 0f || rect.Size.Y <= 0f)
        {
            return;
        }
        Sprite? sprite = image.Sprite;
        Vector2 size = rect.Size;
        Vector2 min = rect.Min;
        if (sprite != null && image.PreserveAspect && sprite.Frame.Width > 0 && sprite.Frame.Height > 0)
        {
            // The smaller ratio fits both sides: a 200x100 frame in a 100x100 rectangle gets 0.5,
            // so 100x50, centred.
            float fit = MathF.Min(size.X / sprite.Frame.Width, size.Y / sprite.Frame.Height);
            Vector2 fitted = new Vector2(sprite.Frame.Width, sprite.Frame.Height) * fit;
            min = rect.Center - (fitted * 0.5f);
            size = fitted;
        }
        // Taken from the whole rectangle, so it must come before the size is trimmed.
        Vector2 position = min + (element.Pivot * size);
        Vector2 pivot = element.Pivot;
        if (sprite != null)
        {
            // A trimmed picture draws only its stored part, where that part sits in the whole rectangle.
            Vector2 trimMin = sprite.TrimMin;
            Vector2 trimSize = sprite.TrimSize;
            size *= trimSize;
            // Restates the pivot as a fraction of the trimmed part, which may fall outside 0..1:
            // pivot 0 with trim start 0.25 and trim size 0.5 becomes -0.5, putting the part's
            // corner a quarter of the way into the rectangle.
            pivot = (pivot - trimMin) / trimSize;
        }
        DrawList.Add(new DrawCommand
        {
            Kind = sprite == null ? DrawCommandKind.Solid : DrawCommandKind.Sprite,
            Owner = image.Owner,
            IsUi = true,
            SortingOrder = order,
            Texture = sprite?.Texture,
            Source = sprite?.Region ?? default,
            Position = position,
            Size = size,
            Pivot = pivot,
            Rotation = element.Rotation,
            Color = color,
        });
    }

    private void AddText(in UiElement element, UiText text, int order)
    {
        Color color = text.Color * text.AnimatedTint;
        color = color.WithAlpha(color.A * element.Alpha);
        // The absolute value keeps mirrored text readable in size; a zero vertical scale drops the
        // text below.
        float fontSize = text.FontSize * MathF.Abs(element.Scale.Y);
        if (string.IsNullOrEmpty(text.Text) || color.A <= 0f || fontSize <= 0f)
        {
            return;
        }
        DrawList.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Text,
            Owner = text.Owner,
            IsUi = true,
            SortingOrder = order,
            Position = element.Rect.Min,
            Size = element.Rect.Size,
            Color = color,
            Text = text.Text,
            FontSize = fontSize,
            Alignment = text.Alignment,
            Outline = text.Outline,
            ShrinkToFit = text.ShrinkToFit,
        });
    }

    private readonly record struct WorldSprite(int SortingOrder, float Z, long Sequence, SpriteRenderer Renderer) : IComparable<WorldSprite>
    {
        /// <summary>
        /// Ascending, so what sorts later is drawn over what came before: order 1 at z -3 covers
        /// order 0 at z 5. Span sorting is not stable, so the sequence settles ties that could
        /// otherwise swap between frames.
        /// </summary>
        public int CompareTo(WorldSprite other)
        {
            if (SortingOrder != other.SortingOrder)
            {
                return SortingOrder.CompareTo(other.SortingOrder);
            }
            if (Z != other.Z)
            {
                return Z.CompareTo(other.Z);
            }
            return Sequence.CompareTo(other.Sequence);
        }
    }
}
