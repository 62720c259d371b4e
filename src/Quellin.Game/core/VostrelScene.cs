using Quellin.Engine;

namespace quellin;

/// <summary>Base of every screen's controller: initialised by Main after its sub-scene loads, and the way to another screen.</summary>
public class VostrelScene : Component
{
    public virtual void Init()
    {
    }

    public virtual void GotoScene(SceneType type, bool isFadedOut) => EventCenter.Instance.TriggerChangeScene(type, isFadedOut);
}
