namespace Quellin.Engine;

/// <summary>
/// Sums the voices of the audio sources into one mono signal and limits the sum, so that effects started together
/// never clip. Starts, stops and volume changes glide over <see cref="RampSeconds"/>, short enough to be heard as
/// immediate and long enough that nothing clicks. Thread-safe: the game thread starts and stops voices while the
/// audio thread renders.
/// </summary>
public sealed class SoftwareMixer
{
    public const float RampSeconds = 0.005f;

    /// <summary>The limiter's ceiling, -1 dBFS.</summary>
    public const float Ceiling = 0.891f;

    public const float ReleaseSeconds = 0.15f;

    private readonly Lock gate = new();
    private readonly Dictionary<object, MixVoice> current = [];
    private readonly List<MixVoice> sounding = [];
    private readonly PeakLimiter limiter;
    private readonly int rampSamples;

    public SoftwareMixer(int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        rampSamples = (int)MathF.Round(RampSeconds * sampleRate);
        limiter = new PeakLimiter(Ceiling, ReleaseSeconds, sampleRate);
    }

    public int SampleRate { get; }

    /// <summary>How many voices are sounding, releasing ones included.</summary>
    public int VoiceCount
    {
        get
        {
            lock (gate)
            {
                return sounding.Count;
            }
        }
    }

    /// <summary>Starts the clip for <paramref name="key"/> from its beginning; a voice the key had is ramped out.</summary>
    public void Start(object key, ClipSamples clip, bool loop, float gain)
    {
        var voice = new MixVoice(key, clip, loop, gain, SampleRate, rampSamples);
        lock (gate)
        {
            if (current.Remove(key, out MixVoice? previous))
            {
                previous.Release();
            }
            current[key] = voice;
            sounding.Add(voice);
        }
    }

    public void SetGain(object key, float gain)
    {
        lock (gate)
        {
            if (current.TryGetValue(key, out MixVoice? voice))
            {
                voice.SetGain(gain);
            }
        }
    }

    public void Stop(object key)
    {
        lock (gate)
        {
            if (current.Remove(key, out MixVoice? voice))
            {
                voice.Release();
            }
        }
    }

    /// <summary>Fills <paramref name="output"/> with the next samples of the limited sum.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (int i = sounding.Count - 1; i >= 0; i--)
            {
                MixVoice voice = sounding[i];
                voice.MixInto(output);
                if (voice.IsFinished)
                {
                    sounding.RemoveAt(i);
                    if (current.TryGetValue(voice.Key, out MixVoice? owned) && owned == voice)
                    {
                        current.Remove(voice.Key);
                    }
                }
            }
        }
        limiter.Process(output);
    }
}
