namespace Quellin.Engine;

/// <summary>A number for each service type, so that a host finds its service in an array.</summary>
internal static class ServiceSlot<T>
{
    public static readonly int Index = ServiceSlots.Next();
}
