using Quellin.Engine;
using Quellin.Services;

namespace quellin;

/// <summary>Hides a control, and keeps it from being pressed, while a house ad covers the screen.</summary>
public sealed class HiddenBehindHouseAd : Component, IFrameHook
{
    private UiGroup? group;

    protected override void OnCreated() => group = Owner.GetComponent<UiGroup>() ?? Owner.AddComponent<UiGroup>();

    protected override void OnEnable() => follow();

    void IFrameHook.OnFrame() => follow();

    private void follow()
    {
        bool covered = MobileAds.Of(Host).IsAnyAdShowing;
        group!.Alpha = covered ? 0f : 1f;
        group.Interactable = !covered;
    }
}
