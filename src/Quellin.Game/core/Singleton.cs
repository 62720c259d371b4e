using Quellin.Engine;

namespace quellin;

/// <summary>Finds the one loaded object carrying a T and remembers it until it is destroyed. Never creates one.</summary>
public class Singleton<T> : Component where T : Component
{
    private static T? instance;

    /// <summary>The remembered T, or the first active one in the loaded scenes; null when none is loaded.</summary>
    public static T? Instance
    {
        get
        {
            if (!instance.IsAlive())
            {
                instance = EngineHost.Current?.FindComponent<T>();
            }
            return instance;
        }
    }
}
