using Quellin.Engine;

namespace quellin;

/// <summary>
/// Decides what is heard: listens to game events on the hub, looks the matching clip up in the game data's audio
/// list (the first entry of a type wins), honours the music and effects settings at the moment of each request and
/// asks the audio manager beside it to play or stop. Level sounds are heard only while the level scene is current.
/// </summary>
public class AudioEventHandler : Component
{
    private Main? main;
    private AudioManager? audioManager;
    private AudioFile[] audioFiles = [];
    private EventCenter? eventCenter;

    /// <summary>Called by the audio manager once its sources exist: registers the handlers and fades the game's music in.</summary>
    public void Init()
    {
        Main? root = Singleton<Main>.Instance;
        // A start-up that could not read the game data leaves no model to look sounds up in: the game stays silent.
        main = root?.StartupError == null ? root : null;
        audioFiles = main?.Data.Audio.Files ?? [];
        audioManager = GetComponent<AudioManager>();
        eventCenter = EventCenter.Instance;
        eventCenter.OnAudioTypeToggled += OnAudioTypeToggled;
        eventCenter.OnEnemyAddCompleted += OnEnemyAddCompleted;
        eventCenter.OnEnemyKilled += OnEnemyKilled;
        eventCenter.OnPlayerHit += OnPlayerHit;
        eventCenter.OnLevelCompleted += OnLevelCompleted;
        eventCenter.OnTicTacToeWon += OnTicTacToeWon;
        playSound(AudioType.GAME_MUSIC, AudioGroupType.Music, true, true);
    }

    public void OnAudioTypeToggled(AudioGroupType type, bool isOn)
    {
        if (!isOn)
        {
            stopSound(type, false);
        }
        else if (type == AudioGroupType.Music)
        {
            playSound(AudioType.GAME_MUSIC, AudioGroupType.Music, false, true);
        }
    }

    public void OnEnemyAddCompleted() => playLevelSound(AudioType.ENEMY_SPAWNED);

    public void OnEnemyKilled(string name) => playLevelSound(AudioType.ENEMY_KILLED);

    public void OnPlayerHit(int damage) => playLevelSound(AudioType.PLAYER_HURT);

    public void OnLevelCompleted(bool isUserWin)
    {
        if (main != null && main.IsFxOn)
        {
            playSound(isUserWin ? AudioType.LEVEL_WON : AudioType.LEVEL_LOST, AudioGroupType.FX, false, false);
        }
    }

    public void OnTicTacToeWon(bool isUserWin) => OnLevelCompleted(isUserWin);

    protected override void OnDestroyed()
    {
        if (eventCenter == null)
        {
            return;
        }
        eventCenter.OnAudioTypeToggled -= OnAudioTypeToggled;
        eventCenter.OnEnemyAddCompleted -= OnEnemyAddCompleted;
        eventCenter.OnEnemyKilled -= OnEnemyKilled;
        eventCenter.OnPlayerHit -= OnPlayerHit;
        eventCenter.OnLevelCompleted -= OnLevelCompleted;
        eventCenter.OnTicTacToeWon -= OnTicTacToeWon;
    }

    private void playLevelSound(AudioType eventType)
    {
        if (main != null && main.IsFxOn && main.CurrentScene == SceneType.Level)
        {
            playSound(eventType, AudioGroupType.FX, false, false);
        }
    }

    private void playSound(AudioType eventType, AudioGroupType type, bool isFadedIn, bool isLooped)
    {
        AudioFile file = getAudioFile(eventType);
        if (file.type == AudioType.NONE || audioManager == null || main == null)
        {
            return;
        }
        bool isOn = eventType == AudioType.GAME_MUSIC ? main.IsMusicOn : main.IsFxOn;
        if (isOn)
        {
            audioManager.Play(file.path, type, isFadedIn, isLooped);
        }
    }

    private void stopSound(AudioGroupType type, bool isFadedOut) => audioManager?.Stop(type, isFadedOut);

    private AudioFile getAudioFile(AudioType type)
    {
        foreach (AudioFile file in audioFiles)
        {
            if (file.type == type)
            {
                return file;
            }
        }
        return new AudioFile { type = AudioType.NONE, path = "" };
    }
}
