using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>
/// The background sets, one per setting of the game data file, each of three layers of screen-sized cells. The
/// sky follows the camera most and so seems farthest; the near layer follows least and scrolls by fastest. Each
/// layer has enough cells to cover the view along the camera's whole travel. A layer's art is two cells that
/// join seamlessly in the order 0, 1, 0, 1 ... The sky's sun (or moon) is a picture of its own, drawn once over the
/// sky's first cell, so that a window wide enough for several pairs of cells still shows one.
/// </summary>
public static class BackgroundTemplates
{
    public const string BaseTemplatePath = "backgrounds/";
    public const string BackgroundObjectName = "background";

    private const string CellImageFolder = "images/backgrounds/";
    private const int CellImagesPerLayer = 2;

    /// <summary>The settings named by the game data file's levels.</summary>
    public static readonly IReadOnlyList<string> Settings = ["meadow", "desert", "night", "candy"];

    private static readonly LayerStyle[] LayerStyles =
    [
        new("sky", ParallaxAmount: 0.9f, CellCount: 2, SortingOrder: -30, HasBody: true),
        new("middle", ParallaxAmount: 0.6f, CellCount: 3, SortingOrder: -20, HasBody: false),
        new("near", ParallaxAmount: 0.3f, CellCount: 4, SortingOrder: -10, HasBody: false),
    ];

    /// <summary>Layer names in loading order, back to front.</summary>
    public static IReadOnlyList<string> Layers { get; } = [.. LayerStyles.Select(style => style.Name)];

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (string setting in Settings)
        {
            foreach (LayerStyle style in LayerStyles)
            {
                host.Resources.RegisterTemplate(BaseTemplatePath + setting + "/" + style.Name, () => BuildLayer(host.Resources, setting, style));
            }
        }
    }

    /// <summary>
    /// The background root of a title or level scene: a <see cref="ParallaxController"/> beside the
    /// <see cref="MultiSpriteBackgroundController"/> that loads these layers. The scene's controller calls its Init.
    /// </summary>
    public static ParallaxController CreateBackground(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        SceneObject root = scene.CreateObject(BackgroundObjectName);
        root.AddComponent(new MultiSpriteBackgroundController { BaseTemplatePath = BaseTemplatePath, Layers = [.. Layers] });
        return root.AddComponent<ParallaxController>();
    }

    /// <summary>The image of the cell at a place in a layer's row.</summary>
    public static string CellImagePath(string setting, string layer, int cell) =>
        $"{CellImageFolder}{setting}/{layer}-{cell % CellImagesPerLayer}";

    /// <summary>The image of a setting's sky body, whose frame is centred on the sky's first cell.</summary>
    public static string BodyImagePath(string setting) => $"{CellImageFolder}{setting}/sky-body";

    private static SceneObject BuildLayer(ResourceStore resources, string setting, LayerStyle style)
    {
        var layer = new SceneObject(setting + "-" + style.Name);
        var cells = new SceneObject[style.CellCount];
        for (int i = 0; i < cells.Length; i++)
        {
            cells[i] = SceneObject.Create(style.Name + "-" + i, layer.Transform);
            cells[i].AddComponent(new SpriteRenderer
            {
                Sprite = resources.LoadSprite(CellImagePath(setting, style.Name, i)),
                SortingOrder = style.SortingOrder,
            });
        }
        SceneObject? body = null;
        if (style.HasBody)
        {
            body = SceneObject.Create(style.Name + "-body", layer.Transform);
            body.AddComponent(new SpriteRenderer { Sprite = resources.LoadSprite(BodyImagePath(setting)), SortingOrder = style.SortingOrder + 1 });
        }
        layer.AddComponent(new MultiSpriteBackground { Cells = cells, Once = body });
        layer.AddComponent(new ParallaxBackground { parallaxAmount = style.ParallaxAmount });
        return layer;
    }

    private readonly record struct LayerStyle(string Name, float ParallaxAmount, int CellCount, int SortingOrder, bool HasBody);
}
