namespace Quellin.Engine;

/// <summary>What an animation track drives on its object's sprite renderer or image.</summary>
public enum AnimationChannel
{
    Alpha,
    ScaleX,
    ScaleY,
    Rotation,
    OffsetX,
    OffsetY,
    TintR,
    TintG,
    TintB,
}
