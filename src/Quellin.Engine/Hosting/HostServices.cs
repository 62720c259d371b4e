namespace Quellin.Engine;

/// <summary>
/// The services a host carries for the code that runs in it, one of each type: the game's event hub, its
/// application root, a service's state. The engine itself knows none of them.
/// </summary>
public sealed class HostServices
{
    private object?[] slots = new object?[8];

    /// <summary>The host's T, made by <paramref name="create"/> the first time it is asked for.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        int index = ServiceSlot<T>.Index;
        if (index >= slots.Length)
        {
            Array.Resize(ref slots, Math.Max(index + 1, slots.Length * 2));
        }
        if (slots[index] is not T service)
        {
            service = create();
            slots[index] = service;
        }
        return service;
    }

    /// <summary>The host's T, or null when none has been made.</summary>
    public T? Get<T>() where T : class
    {
        int index = ServiceSlot<T>.Index;
        return index < slots.Length ? slots[index] as T : null;
    }
}
