namespace Quellin.Engine.Raylib;

/// <summary>Runs work on the thread pool, no more than a given number of pieces at a time; the rest wait their turn.</summary>
internal sealed class WorkLimiter(int count) : IDisposable
{
    private readonly SemaphoreSlim turns = new(count);

    public Task<T> Run<T>(Func<T> work) => Task.Run(async () =>
    {
        await turns.WaitAsync().ConfigureAwait(false);
        try
        {
            return work();
        }
        finally
        {
            turns.Release();
        }
    });

    public void Dispose() => turns.Dispose();
}
