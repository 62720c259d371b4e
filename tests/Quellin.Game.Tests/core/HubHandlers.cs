using System.Reflection;

namespace quellin.Tests;

/// <summary>What the hub holds now: how many handlers each event has, or which events hold a given object's handlers.</summary>
internal static class HubHandlers
{
    public static Dictionary<string, int> ByEvent() =>
        Events().ToDictionary(static e => e.Name, static e => e.Handlers.Length);

    /// <summary>The events, by the name of the event's field, with a handler on <paramref name="target"/>, once per handler.</summary>
    public static string[] Of(object target) =>
        [.. Events().SelectMany(e => e.Handlers.Where(handler => ReferenceEquals(handler.Target, target)).Select(_ => e.Name))];

    private static IEnumerable<(string Name, Delegate[] Handlers)> Events() =>
        typeof(EventCenter).GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
            .Select(static field => (field.Name, (field.GetValue(EventCenter.Instance) as Delegate)?.GetInvocationList() ?? []));
}
