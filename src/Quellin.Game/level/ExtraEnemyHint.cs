using Quellin.Engine;

namespace quellin;

/// <summary>
/// Says once, in the first level that has extra enemies, what they are for. settings.json remembers that it has,
/// since the user record's fields are fixed.
/// </summary>
public class ExtraEnemyHint : Component
{
    public const float SHOWN_SECONDS = 5f;

    public void ShowOnce()
    {
        SettingsFile? settings = Singleton<Main>.Instance?.Settings;
        if (settings == null || settings.Settings.ExtraEnemyHintShown)
        {
            return;
        }
        settings.Settings.ExtraEnemyHintShown = true;
        settings.Save();
        Owner.SetActive(true);
        StartRoutine(hideLater());
    }

    private IEnumerator<Wait> hideLater()
    {
        yield return Wait.Seconds(SHOWN_SECONDS);
        Owner.SetActive(false);
    }
}
