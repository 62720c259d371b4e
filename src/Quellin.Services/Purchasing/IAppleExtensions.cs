namespace Quellin.Services;

public interface IAppleExtensions
{
    /// <summary>Asks the store to restore earlier purchases; the completion reports whether the request succeeded.</summary>
    void RestoreTransactions(Action<bool> completed);
}
