using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>The level's desktop keys: Escape pauses as the level icon does; Enter presses whichever confirm key is shown.</summary>
internal static class LevelKeys
{
    public static void Add(LevelScene level, UiButton levelIcon)
    {
        DesktopKeys keys = level.Owner.AddComponent<DesktopKeys>();
        keys.Bind(Key.Escape, levelIcon);
        BindShown(keys, Key.Enter, level.ConfirmButton);
        BindShown(keys, Key.Enter, level.SmallConfirmButton);
    }

    private static void BindShown(DesktopKeys keys, Key key, SceneObject? control)
    {
        UiButton? button = control?.GetComponent<UiButton>();
        if (button != null)
        {
            keys.Bind(key, button);
        }
    }
}
