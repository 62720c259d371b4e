namespace quellin;

/// <summary>
/// Where the player stands in the level list, worked out once from the user record so that every screen shows the
/// level that is played: the index within the list, the pass through it, the 1-based number across passes, whether
/// it ends a group, and the background's setting and its place within the group.
/// </summary>
public readonly record struct LevelPosition(int Index, int Pass, int Number, bool IsBoss, string Setting, int SettingPosition)
{
    public bool IsMiniGameLevel => Index == LevelScene.TIC_TAC_TOE_LEVEL_INDEX;
}
