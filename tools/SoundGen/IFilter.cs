namespace Quellin.SoundGen;

/// <summary>A sample-by-sample effect with its own memory.</summary>
internal interface IFilter
{
    float Process(float input);
}
