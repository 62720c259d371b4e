namespace Quellin.Engine;

/// <summary>A scene load or unload in progress. Its done flag turns true on a later frame, never inside the request.</summary>
public sealed class SceneOperation
{
    internal SceneOperation(string sceneName, bool isLoad, long requestFrame)
    {
        SceneName = sceneName;
        IsLoad = isLoad;
        RequestFrame = requestFrame;
    }

    public string SceneName { get; }

    public bool IsLoad { get; }

    public bool IsDone { get; internal set; }

    internal long RequestFrame { get; }
}
