namespace Quellin.Engine;

/// <summary>Hands a checked URL to the system. Only ever given http, https or mailto URLs.</summary>
public interface IUrlOpener
{
    void Open(Uri url);
}
