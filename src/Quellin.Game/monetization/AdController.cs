using System.Diagnostics.CodeAnalysis;
using Quellin.Engine;

namespace quellin;

/// <summary>Base of the ad controllers: the four operations Main calls, and whether ads can be shown.</summary>
[SuppressMessage("Naming", "CA1708", Justification = "IsReady is the public face of isReady, which the controllers set.")]
public class AdController : Component
{
    protected EventCenter? eventCenter;
    protected Timer? timer;
    protected bool isReady;

    public bool IsReady => isReady;

    public virtual void Init(AdData data)
    {
        timer = GetComponent<Timer>();
        eventCenter = EventCenter.Instance;
    }

    public virtual void ShowAd(PlacementType type)
    {
    }

    public virtual void HideAd(PlacementType type)
    {
    }

    public virtual void HideAll()
    {
    }
}
