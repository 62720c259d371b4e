namespace Quellin.Engine;

/// <summary>A component that hears when the window gains or loses focus, while active and enabled (started or not).</summary>
public interface IFocusHook
{
    void OnFocusChanged(bool hasFocus);
}
