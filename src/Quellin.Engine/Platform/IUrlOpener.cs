namespace Quellin.Engine;

/// <summary>Hands a checked URL to the system. Only ever given http, https or mailto URLs.</summary>
public interface IUrlOpener
{
    /// <summary>Opens the URL; <paramref name="notOpened"/> hears of it, on any thread, when nothing could open it.</summary>
    void Open(Uri url, Action<Uri> notOpened);
}
