using Quellin.Engine;

namespace quellin;

/// <summary>Finds the one loaded object carrying a T and remembers it until it is destroyed. Never creates one.</summary>
public class Singleton<T> : Component where T : Component
{
    /// <summary>
    /// The remembered T of the host running on this thread, or the first active one in its loaded scenes; null when
    /// none is loaded or no host runs.
    /// </summary>
    public static T? Instance
    {
        get
        {
            EngineHost? host = EngineHost.Running;
            if (host == null)
            {
                return null;
            }
            Remembered remembered = host.Services.GetOrAdd(static () => new Remembered());
            if (!remembered.Instance.IsAlive())
            {
                remembered.Instance = host.FindComponent<T>();
            }
            return remembered.Instance;
        }
    }

    private sealed class Remembered
    {
        public T? Instance { get; set; }
    }
}
