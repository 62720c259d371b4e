using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Quellin.Engine;
using static Raylib_cs.Raylib;

namespace Quellin.Engine.Raylib;

/// <summary>
/// Plays audio sources through raylib: every source is a voice of the engine's software mixer, whose limited sum
/// raylib pulls from one audio stream on its audio thread. When the machine has no playback device the device
/// stays unavailable and the engine keeps its sources' state without sound.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private const int OutputRate = 44100;
    private const int FloatSampleBits = 32;

    private static SoftwareMixer? feeding;

    private readonly MixingAudioDevice mixing = new(new SoftwareMixer(OutputRate), RaylibClipDecoder.Decode);
    private readonly AudioStream stream;
    private readonly bool isOpen;

    private RaylibAudioDevice(bool available)
    {
        isOpen = available;
        if (isOpen)
        {
            stream = LoadAudioStream(OutputRate, FloatSampleBits, 1);
            IsAvailable = IsAudioStreamValid(stream);
            if (!IsAvailable)
            {
                Log.Warning("The audio stream could not be opened; the game runs silent.");
            }
        }
        if (IsAvailable)
        {
            feeding = mixing.Mixer;
            SetAudioStreamCallback(stream, &Fill);
            PlayAudioStream(stream);
        }
    }

    public bool IsAvailable { get; }

    /// <summary>Opens the default playback device; without one, logs a single line and returns a silent device.</summary>
    public static RaylibAudioDevice Open()
    {
        SetTraceLogLevel(TraceLogLevel.None);
        AlsaErrorSilencer.Silence();
        InitAudioDevice();
        SetTraceLogLevel(TraceLogLevel.Warning);
        bool ready = IsAudioDeviceReady();
        if (ready)
        {
            AlsaErrorSilencer.Restore();
        }
        else
        {
            Log.Message("No audio playback device; the game runs silent.");
        }
        return new RaylibAudioDevice(ready);
    }

    public void Play(AudioSource source) => mixing.Play(source);

    public void Stop(AudioSource source) => mixing.Stop(source);

    public void Update(IReadOnlyList<AudioSource> playing) => mixing.Update(playing);

    public void Prepare(AudioClip clip) => mixing.Prepare(clip);

    public void Dispose()
    {
        if (IsAvailable)
        {
            StopAudioStream(stream);
            UnloadAudioStream(stream);
            feeding = null;
        }
        if (isOpen)
        {
            CloseAudioDevice();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        if (feeding is SoftwareMixer mixer)
        {
            mixer.Render(output);
        }
        else
        {
            output.Clear();
        }
    }
}
