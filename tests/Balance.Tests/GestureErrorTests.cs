using Quellin.Engine;
using quellin;

namespace Quellin.Balance.Tests;

/// <summary>
/// Each gesture as the simulated hand makes it, read by the game's own recognizer: made right it defeats every enemy,
/// and the error of its kind (let go early, too short, too slow) defeats none.
/// </summary>
public sealed class GestureErrorTests : IDisposable
{
    private static readonly PlayerProfile Sure = PlayerProfiles.Skilled with { AimError = 0, LongPressEarly = 0, SwipeShort = 0, DoubleTapSlow = 0 };
    private static readonly PlayerProfile Fumbling = Sure with { LongPressEarly = 1, SwipeShort = 1, DoubleTapSlow = 1 };

    public GestureErrorTests()
    {
        Log.EchoToConsole = false;
    }

    public void Dispose() => Log.EchoToConsole = true;

    [Theory]
    [InlineData(InputType.LONG_PRESS_1)]
    [InlineData(InputType.SWIPE_H)]
    [InlineData(InputType.SWIPE_V)]
    [InlineData(InputType.DOUBLE_TAP_1)]
    public void A_gesture_made_right_defeats_every_enemy_and_made_wrong_none(InputType gesture)
    {
        using GameDataSource data = GameDataEdits.FirstLevel(gesture.ToString(), count: 3, speed: 0.5, creationInterval: 20, gesture: (int)gesture, playerHealth: 3);
        var cell = new Cell(0, 0, 1, "test");

        RunResult right = LevelRun.Play(data, cell, seed: 3, Sure);
        RunResult wrong = LevelRun.Play(data, cell, seed: 3, Fumbling);

        Assert.Equal((true, 3), (right.Won, right.HealthLeft));
        // Three enemies of one damage each against three health: a loss means every one of them got through.
        Assert.False(wrong.Won);
    }
}
