namespace Quellin.Engine;

/// <summary>
/// The interface's place in the frame: right after input it lays out every canvas and runs the pointer
/// (hover, press, click, and taking a press from the world); at draw time it lays out again so that
/// what changed during the frame is drawn where it now is.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    public UiLayout Layout { get; } = new();

    public UiPointer Pointer { get; } = new();

    public ReadOnlySpan<UiElement> Elements => Layout.Elements;

    public void AfterInput(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Layout.Run(host);
        UiButton? clicked = Pointer.Update(host.Input, Layout.Elements, Layout.Pass);
        if (clicked != null)
        {
            host.Guard.Click(clicked);
        }
    }

    public void Draw(EngineHost host) => Layout.Run(host);
}
