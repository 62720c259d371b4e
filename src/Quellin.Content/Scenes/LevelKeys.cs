using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>
/// The level's desktop keys. Escape pauses play as the level icon does, resumes it, declines the scarecrow's prompt,
/// and leaves the board (cancel during the game, the confirm key after its result); before the start and after the
/// end it does nothing. Enter presses whichever confirm key is shown.
/// </summary>
internal static class LevelKeys
{
    public static void Add(LevelScene level, UiButton levelIcon)
    {
        DesktopKeys keys = level.Owner.AddComponent<DesktopKeys>();
        keys.Bind(Key.Escape, levelIcon, () => level.Phase == LevelPhase.Playing);
        BindShown(keys, Key.Escape, level.ConfirmButton, () => level.Phase == LevelPhase.Paused);
        BindShown(keys, Key.Escape, level.SmallCancelButton, () => level.Phase == LevelPhase.Prompt);
        BindShown(keys, Key.Escape, level.CancelButton, () => level.Phase == LevelPhase.Board);
        BindShown(keys, Key.Escape, level.ConfirmButton, () => level.Phase == LevelPhase.Board);
        BindShown(keys, Key.Enter, level.ConfirmButton, null);
        BindShown(keys, Key.Enter, level.SmallConfirmButton, null);
    }

    private static void BindShown(DesktopKeys keys, Key key, SceneObject? control, Func<bool>? when)
    {
        UiButton? button = control?.GetComponent<UiButton>();
        if (button != null)
        {
            keys.Bind(key, button, when);
        }
    }
}
