using System.Runtime.InteropServices;
using Quellin.Engine.Raylib;

namespace Quellin.Desktop;

/// <summary>Turns SIGTERM and SIGINT into the end of the frame loop, so that the program saves and exits as when its
/// window is closed, with code 0.</summary>
internal sealed class PoliteStop : IDisposable
{
    private readonly PosixSignalRegistration terminate;
    private readonly PosixSignalRegistration interrupt;

    private PoliteStop(RaylibApp app)
    {
        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            app.Stop();
        }
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
    }

    public static PoliteStop Register(RaylibApp app) => new(app);

    public void Dispose()
    {
        terminate.Dispose();
        interrupt.Dispose();
    }
}
