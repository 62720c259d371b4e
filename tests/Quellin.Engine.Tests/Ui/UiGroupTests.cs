/*
 * Checks how groups and button states change what is drawn and what can be pressed. Scenes are
 * built through UiScene, then the host is stepped or tapped, and colours are read from the draw
 * list of the latest frame. Opacity and interactability are separate: the first affects drawing,
 * the second pointer input.
 */
using System.Numerics;
using Quellin.Engine;

namespace Quellin.Engine.Tests.Ui;

public class UiGroupTests
{
    /// <summary>
    /// The text lies under both groups, so 0.5 and 0.5 give 0.25. The panel lies under the outer
    /// one only, and its own alpha of 0.8 shows that the group multiplies the colour instead of
    /// replacing it: 0.5 gives 0.4.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    public void Group_opacity_multiplies_down_the_tree_into_every_draw(float outer, float inner, float expected)
    {
        using HeadlessHost host = UiScene.Host(scene =>
        {
            SceneObject panel = UiScene.Element(UiScene.Canvas(scene), "panel", new Vector2(540, 960), new Vector2(600, 600));
            panel.AddComponent(new UiGroup { Alpha = outer });
            panel.AddComponent(new UiImage { Color = new Color(1f, 0f, 0f, 0.8f) });
            SceneObject inside = UiScene.Element(panel, "inside", new Vector2(300, 300), new Vector2(100, 100));
            inside.AddComponent(new UiGroup { Alpha = inner });
            inside.AddComponent(new UiText { Text = "hello" });
        });

        host.Step();

        Assert.Equal(0.8f * outer, host.DrawList.Find("panel")!.Value.Color.A, 4);
        Assert.Equal(expected, host.DrawList.FindText("hello")!.Value.Color.A, 4);
    }

    [Fact]
    public void A_fully_transparent_group_draws_nothing_but_still_takes_presses_while_interactable()
    {
        var clicks = new List<string>();
        using HeadlessHost host = UiScene.Host(scene =>
        {
            SceneObject canvas = UiScene.Canvas(scene);
            // Only Alpha is set, so the group stays interactable and the button below it can still
            // be clicked.
            canvas.AddComponent(new UiGroup { Alpha = 0f });
            UiScene.Button(canvas, "ok", new Vector2(300, 300), new Vector2(200, 100), clicks);
        });

        host.Tap(new Vector2(300, 300));

        Assert.Equal(0, host.DrawList.Count);
        Assert.Equal(["ok"], clicks);
    }

    [Fact]
    public void A_button_image_shows_the_tint_of_its_state()
    {
        UiButton? button = null;
        using HeadlessHost host = UiScene.Host(scene => button = UiScene.Button(UiScene.Canvas(scene), "ok", new Vector2(300, 300), new Vector2(200, 100)));
        button!.HoverTint = new Color(0f, 1f, 0f);
        button.PressedTint = new Color(0f, 0f, 1f);
        button.DisabledTint = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        var seen = new List<Color>();
        // Steps first, because the draw list shows a moved pointer or a new state only after the
        // next frame.
        void Record()
        {
            host.Step();
            seen.Add(host.DrawList.Find("ok")!.Value.Color);
        }

        // The button spans (200, 250) to (400, 350), so the corner is outside it and the first
        // colour is the normal tint, left at white.
        host.MoveTo(new Vector2(0, 0));
        Record();
        host.MoveTo(new Vector2(300, 300));
        Record();
        host.PressAt(new Vector2(300, 300));
        Record();
        host.Release();
        // The pointer still rests on the button after the release, so this also shows that the
        // disabled tint wins over the hover tint.
        button.Owner.Transform.Parent!.Owner.AddComponent(new UiGroup { Interactable = false });
        Record();

        Assert.Equal([Color.White, button.HoverTint, button.PressedTint, button.DisabledTint], seen);
    }
}
