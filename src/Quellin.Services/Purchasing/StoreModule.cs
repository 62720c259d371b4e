using Quellin.Engine;

namespace Quellin.Services;

/// <summary>The store the purchase package talks to: named after the platform's store, served on desktop by a dialog.</summary>
public sealed class StoreModule
{
    public const string AppleAppStore = "AppleAppStore";
    public const string GooglePlay = "GooglePlay";
    public const string DesktopStore = "DesktopStore";

    private StoreModule(string storeName)
    {
        StoreName = storeName;
    }

    public string StoreName { get; }

    /// <summary>The standard module of the platform of the host running on this thread.</summary>
    public static StoreModule Standard => new((EngineHost.Running?.App.Platform ?? RuntimePlatform.Desktop) switch
    {
        RuntimePlatform.iOS or RuntimePlatform.macOS => AppleAppStore,
        RuntimePlatform.Android => GooglePlay,
        _ => DesktopStore,
    });
}
