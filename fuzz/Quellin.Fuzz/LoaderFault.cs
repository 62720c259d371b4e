namespace Quellin.Fuzz;

/// <summary>A load that did not end as it must; afl-fuzz keeps the input as a crash.</summary>
internal sealed class LoaderFault : Exception
{
    public LoaderFault()
    {
    }

    public LoaderFault(string message)
        : base(message)
    {
    }

    public LoaderFault(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
