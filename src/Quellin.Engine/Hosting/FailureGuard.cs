namespace Quellin.Engine;

/// <summary>
/// Where the host catches what game code throws: hooks, contacts, clicks and routines. Every failure is counted;
/// a fail-fast host rethrows it, any other logs it and carries on.
/// </summary>
public sealed class FailureGuard
{
    internal FailureGuard(bool failFast)
    {
        FailFast = failFast;
    }

    public bool FailFast { get; }

    /// <summary>Raised with what failed and the exception, for each failure logged and carried on from.</summary>
    public event Action<string, Exception>? Caught;

    /// <summary>Failures caught so far, rethrown ones included.</summary>
    public int Count { get; private set; }

    internal void Hook(Component component, Action<Component> hook)
    {
        try
        {
            hook(component);
        }
        catch (Exception e)
        {
            if (!Absorb(e, $"A hook of {component.GetType().Name} on '{component.Owner.Name}' failed"))
            {
                throw;
            }
        }
    }

    internal void Contact(Component component, SceneObject other)
    {
        try
        {
            component.OnContact(other);
        }
        catch (Exception e)
        {
            if (!Absorb(e, $"The contact hook of {component.GetType().Name} on '{component.Owner.Name}' failed"))
            {
                throw;
            }
        }
    }

    internal void Click(UiButton button)
    {
        try
        {
            button.Click();
        }
        catch (Exception e)
        {
            if (!Absorb(e, $"A click handler of the button '{button.Name}' failed"))
            {
                throw;
            }
        }
    }

    /// <summary>Counts a failure; false when it is to be rethrown, otherwise it is logged.</summary>
    internal bool Absorb(Exception failure, string what)
    {
        Count++;
        if (FailFast)
        {
            return false;
        }
        Log.Error($"{what}: {failure}");
        Caught?.Invoke(what, failure);
        return true;
    }
}
