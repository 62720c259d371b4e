/*
 * Registers a builder under the overlay's path; it makes a filled canvas whose child panel holds
 * the black, while a group on the canvas holds the alpha.
 */
using Quellin.Engine;

namespace Quellin.Content;

/// <summary>Templates of the application core: the fade-to-black overlay.</summary>
public static class CoreTemplates
{
    public const string FadeToBlackCanvas = "ui/panels/fade-to-black-canvas";

    // Above every screen's own canvases.
    private const int OverlaySortingOrder = 1000;

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Resources.RegisterTemplate(FadeToBlackCanvas, BuildFadeToBlackCanvas);
    }

    private static SceneObject BuildFadeToBlackCanvas()
    {
        var canvas = new SceneObject("fade-to-black-canvas");
        // 1000 must stay below the save notice's 1100, or the notice would no longer show over the
        // black.
        canvas.AddComponent(new Canvas { SortingOrder = OverlaySortingOrder });
        canvas.AddComponent<UiRect>().Fill();
        // Zero alpha keeps a newly built overlay from blacking out the screen.
        canvas.AddComponent(new UiGroup { Alpha = 0f });
        SceneObject panel = SceneObject.Create("panel", canvas.Transform);
        panel.AddComponent<UiRect>().Fill();
        panel.AddComponent(new UiImage { Color = Color.Black, BlocksPointer = true });
        return canvas;
    }
}
