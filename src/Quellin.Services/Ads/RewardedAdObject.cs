using Quellin.Engine;

namespace Quellin.Services;

/// <summary>A full-screen ad that grants a reward once the player has watched it to its close.</summary>
public sealed class RewardedAdObject : AdObject
{
    public event Action? UserEarnedReward;

    protected override string Title => "Rewarded house ad";

    protected override string Text => "Watch this to the end\nto earn the reward.";

    protected override void OnClosing()
    {
        Log.Message($"MobileAds: '{AdName}' earned its reward");
        UserEarnedReward?.Invoke();
    }
}
