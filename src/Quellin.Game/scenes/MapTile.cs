using System.Globalization;
using Quellin.Engine;

namespace quellin;

/// <summary>One level on the map: its key, number, enemy portrait (the same on every pass), boss and mini-game marks, lock and best stars.</summary>
public sealed class MapTile
{
    public required UiRect Rect { get; init; }
    public required UiImage Back { get; init; }
    public required UiButton Button { get; init; }
    public required UiText Number { get; init; }
    public required UiImage Portrait { get; init; }
    public required SceneObject BossMark { get; init; }
    public required SceneObject MiniGameMark { get; init; }
    public required SceneObject Lock { get; init; }
    public required SceneObject StarRow { get; init; }
    public required SceneObject[] Stars { get; init; }

    /// <summary>The level the tile stands for, as last shown.</summary>
    public LevelPosition Level { get; private set; }

    public MapTileState State { get; private set; }

    public void Show(LevelPosition level, MapTileState state, Sprite? back, int stars)
    {
        Level = level;
        State = state;
        Back.Sprite = back;
        Number.Text = level.Number.ToString(CultureInfo.InvariantCulture);
        bool isLocked = state == MapTileState.Locked;
        Portrait.Owner.SetActive(!isLocked);
        Button.Interactable = !isLocked;
        BossMark.SetActive(level.IsBoss);
        MiniGameMark.SetActive(level.IsMiniGameLevel);
        Lock.SetActive(isLocked);
        StarRow.SetActive(!isLocked);
        for (int i = 0; i < Stars.Length; i++)
        {
            Stars[i].SetActive(i < stars);
        }
    }
}
