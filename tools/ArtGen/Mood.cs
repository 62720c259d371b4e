namespace Quellin.ArtGen;

/// <summary>The expressions a face can wear.</summary>
internal enum Mood
{
    Happy,
    Blink,
    Hurt,
    Dead,
    Angry,
    Scared,
    Strain,
    Sleepy,
    Smug,
    Think,
}
