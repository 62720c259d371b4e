namespace Quellin.Engine;

/// <summary>An engine service with its own place in the frame: after input is read, and at draw time.</summary>
public interface IFrameSystem
{
    void AfterInput(EngineHost host);

    void Draw(EngineHost host);
}
