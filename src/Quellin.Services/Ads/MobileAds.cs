using Quellin.Engine;

namespace Quellin.Services;

/// <summary>
/// Stand-in for a mobile advertising SDK. It serves house ads of the game itself and reaches no network.
/// Ad objects register themselves by name when they are created. Each engine host has its own.
/// </summary>
public sealed class MobileAds
{
    private readonly List<AdObject> adObjects = [];

    private MobileAds()
    {
    }

    /// <summary>The service of the host running on this thread.</summary>
    public static MobileAds Instance => Of(EngineHost.Running
        ?? throw new InvalidOperationException("The ad service has no engine host running on this thread."));

    /// <summary>Set from the command line: makes every load or every show fail.</summary>
    public AdFailureMode FailureMode { get; set; }

    public static MobileAds Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Services.GetOrAdd(static () => new MobileAds());
    }

    /// <summary>Initialises the SDK; the completion arrives on the next frame of the host running on this thread.</summary>
    public static void Initialize(Action<AdInitializationStatus> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        Log.Message("MobileAds: initialising the house ad service");
        FrameLoop.Post(EngineHost.Running, () =>
        {
            Log.Message("MobileAds: initialised");
            completed(new AdInitializationStatus("house ads, no network"));
        });
    }

    /// <summary>Whether a house ad covers the screen.</summary>
    public bool IsAnyAdShowing => adObjects.Exists(ad => ad.IsAlive() && ad.IsShowing);

    /// <summary>The ad object registered last under this name that is still alive, or null.</summary>
    public AdObject? GetAdObject(string name)
    {
        for (int i = adObjects.Count - 1; i >= 0; i--)
        {
            if (adObjects[i].IsAlive() && adObjects[i].AdName == name)
            {
                return adObjects[i];
            }
        }
        Log.Warning($"MobileAds: no ad object named '{name}'");
        return null;
    }

    internal void Register(AdObject adObject) => adObjects.Add(adObject);

    internal void Unregister(AdObject adObject) => adObjects.Remove(adObject);
}
