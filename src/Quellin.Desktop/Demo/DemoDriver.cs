using Quellin.Engine;

namespace Quellin.Desktop.Demo;

/// <summary>Sets the demo sprite's state machine parameter a moment after start, so it leaves its idle state.</summary>
internal sealed class DemoDriver : Component, IFrameHook
{
    public const string DancingParameter = "Dancing";

    public float Delay { get; set; } = 0.2f;

    void IFrameHook.OnFrame()
    {
        Animator? animator = GetComponent<Animator>();
        if (animator != null && !animator.GetBool(DancingParameter) && (Owner.Host?.Time.SinceStart ?? 0f) >= Delay)
        {
            animator.SetBool(DancingParameter, true);
        }
    }
}
