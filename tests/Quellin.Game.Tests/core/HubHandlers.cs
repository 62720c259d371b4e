using System.Reflection;

namespace quellin.Tests;

/// <summary>How many handlers each event of the hub holds now, by the name of the event's field.</summary>
internal static class HubHandlers
{
    public static Dictionary<string, int> ByEvent() =>
        typeof(EventCenter).GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
            .ToDictionary(static field => field.Name, static field => (field.GetValue(EventCenter.Instance) as Delegate)?.GetInvocationList().Length ?? 0);
}
