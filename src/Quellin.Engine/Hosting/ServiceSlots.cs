/*
 * Hands out consecutive numbers from 0, without repeats across threads.
 */
namespace Quellin.Engine;

internal static class ServiceSlots
{
    private static int count;

    public static int Next() => Interlocked.Increment(ref count) - 1;
}
