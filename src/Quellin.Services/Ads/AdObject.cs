using Quellin.Engine;

namespace Quellin.Services;

/// <summary>
/// An ad object of the ads stand-in: registered under its name, loads (by itself when asked to) after a short delay,
/// and when shown puts up a full-screen house ad that the player can close after a few seconds, with its button,
/// Enter or Escape.
/// </summary>
public abstract class AdObject : Component, IFrameHook
{
    private SceneObject? panel;
    private UiButton? closeButton;

    /// <summary>Name under which the SDK finds this object.</summary>
    public string AdName { get; set; } = "";

    public bool LoadsAutomatically { get; set; } = true;

    public float LoadDelaySeconds { get; set; } = 0.5f;

    /// <summary>How long the house ad stays before it can be closed.</summary>
    public float CloseDelaySeconds { get; set; } = 3f;

    public bool IsLoaded { get; private set; }

    public bool IsShowing => panel.IsAlive();

    public event Action? Loaded;

    public event Action? FailedToLoad;

    public event Action? FailedToShow;

    public event Action? Opening;

    public event Action? Closed;

    /// <summary>Title and text of the house ad.</summary>
    protected abstract string Title { get; }

    protected abstract string Text { get; }

    public void LoadAd()
    {
        Log.Message($"MobileAds: '{AdName}' loading");
        StartRoutine(Load());
    }

    /// <summary>Shows the house ad when one has loaded; does nothing otherwise.</summary>
    public void ShowIfLoaded()
    {
        if (!IsLoaded || IsShowing)
        {
            return;
        }
        IsLoaded = false;
        if (MobileAds.Of(Host).FailureMode == AdFailureMode.Show)
        {
            Log.Message($"MobileAds: '{AdName}' failed to show (shows fail, as asked on the command line)");
            FailedToShow?.Invoke();
            return;
        }
        panel = ServicePanel.Create($"{AdName}-house-ad", Title, Text);
        UiButton close = ServicePanel.AddButton(panel, "close", "Close", 0f);
        close.Interactable = false;
        close.Clicked += Close;
        closeButton = close;
        if (!ServicePanel.Show(Host, panel))
        {
            FailedToShow?.Invoke();
            return;
        }
        Log.Message($"MobileAds: '{AdName}' showing a house ad");
        Opening?.Invoke();
        StartRoutine(AllowClose(close));
    }

    /// <summary>Closes the house ad, as its close button does once it can be pressed.</summary>
    public void Close()
    {
        if (!IsShowing)
        {
            return;
        }
        panel!.Destroy();
        panel = null;
        Log.Message($"MobileAds: '{AdName}' closed");
        OnClosing();
        Closed?.Invoke();
    }

    /// <summary>Enter or Escape close the house ad once its close button can be pressed.</summary>
    void IFrameHook.OnFrame()
    {
        InputState? input = Owner.Host?.Input;
        if (IsShowing && closeButton is { IsClickable: true } && input != null
            && (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Escape)))
        {
            closeButton.Click();
        }
    }

    /// <summary>Runs just before the close is reported.</summary>
    protected virtual void OnClosing()
    {
    }

    protected override void OnCreated()
    {
        MobileAds.Of(Host).Register(this);
        if (LoadsAutomatically)
        {
            LoadAd();
        }
    }

    protected override void OnDestroyed()
    {
        MobileAds.Of(Host).Unregister(this);
        if (panel.IsAlive())
        {
            panel.Destroy();
        }
    }

    private IEnumerator<Wait> Load()
    {
        yield return Wait.Seconds(LoadDelaySeconds);
        if (MobileAds.Of(Host).FailureMode == AdFailureMode.Load)
        {
            Log.Message($"MobileAds: '{AdName}' failed to load (loads fail, as asked on the command line)");
            FailedToLoad?.Invoke();
            yield break;
        }
        IsLoaded = true;
        Log.Message($"MobileAds: '{AdName}' loaded");
        Loaded?.Invoke();
    }

    private IEnumerator<Wait> AllowClose(UiButton close)
    {
        UiText? label = close.GetComponentInChildren<UiText>();
        float left = CloseDelaySeconds;
        while (left > 0f)
        {
            if (label != null)
            {
                label.Text = $"Close in {(int)MathF.Ceiling(left)}";
            }
            float step = MathF.Min(1f, left);
            yield return Wait.Seconds(step);
            left -= step;
        }
        if (label != null)
        {
            label.Text = "Close";
        }
        close.Interactable = true;
    }
}
