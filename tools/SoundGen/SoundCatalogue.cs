/*
 * Ties each output path to a function that makes its samples; Program walks the list in order,
 * calling Render and writing one WAV per entry.
 */
namespace Quellin.SoundGen;

/// <summary>Every sound the generator writes, with the audio type it is meant for.</summary>
internal static class SoundCatalogue
{
    /// <summary>
    /// Building the list renders nothing: the lambda and method groups run only when Render is
    /// called. The sample rate given here must match the one the renderer uses, since Program
    /// passes it to WavFile.Encode separately from the samples.
    /// </summary>
    public static IReadOnlyList<SoundAsset> All { get; } =
    [
        new("audio/title_music", "GAME_MUSIC", TitleTheme.SampleRate, true, () => TitleTheme.Compose().Render()),
        new("audio/enemy_spawned", "ENEMY_SPAWNED", SoundEffects.SampleRate, false, SoundEffects.EnemySpawned),
        new("audio/enemy_killed", "ENEMY_KILLED", SoundEffects.SampleRate, false, SoundEffects.EnemyKilled),
        new("audio/player_hurt", "PLAYER_HURT", SoundEffects.SampleRate, false, SoundEffects.PlayerHurt),
        new("audio/level_lost", "LEVEL_LOST", SoundEffects.SampleRate, false, SoundEffects.LevelLost),
        new("audio/level_won", "LEVEL_WON", SoundEffects.SampleRate, false, SoundEffects.LevelWon),
        new("audio/wrong_gesture", "", SoundEffects.SampleRate, false, SoundEffects.WrongGesture),
        new("audio/star", "", SoundEffects.SampleRate, false, SoundEffects.StarEarned),
    ];
}
