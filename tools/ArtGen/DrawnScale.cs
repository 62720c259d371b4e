namespace Quellin.ArtGen;

/// <summary>
/// How large each picture is written against its layout, which is at 2 units per reference pixel: the size the
/// game shows it at on the 1080 x 1920 reference screen, at rest (brief growth in an animation aside).
/// </summary>
internal static class DrawnScale
{
    /// <summary>World art and full-screen pictures: shown at 1 px per reference pixel, 100 px per world unit.</summary>
    public const float World = 0.5f;

    // First match wins; the factors are each picture's largest steady size on the reference screen over its layout.
    private static readonly (string Prefix, float Scale)[] Scales =
    [
        ("images/enemies/", World),
        ("images/backgrounds/", World),
        ("images/level/", World),
        ("images/ui/panel-", 0.7f),
        ("images/ui/panel", World),
        ("images/ui/title", World),
        ("images/ui/mascots", World),
        ("images/ui/button-round-", 0.8f),
        ("images/ui/button-", 1f),
        ("images/ui/health/glow", 1f),
        ("images/ui/health/", 0.75f),
        ("images/controls/", 0.7f),
        ("images/ribbons/", 0.625f),
        ("images/gestures/", 1f),
        ("images/tic-tac-toe/", 0.55f),
        ("images/effects/star", 0.625f),
        ("images/effects/sparkle", 0.625f),
        ("images/effects/skull", 0.8f),
        ("images/effects/", 1f),
    ];

    /// <summary>Portraits fill the instruction panels' 380 px picture from a 200-unit layout.</summary>
    private const float Portrait = 1.9f;

    // Shown well below half their pixels at the reference: the count's portrait, effects that shrink away.
    private static readonly string[] Shrinking =
    [
        "/portrait", "images/effects/star", "images/effects/sparkle", "images/effects/skull", "images/effects/puff",
        "images/effects/trail", "images/ui/health/heart",
    ];

    /// <summary>Whether the picture needs mipmaps to stay smooth where it is shown small.</summary>
    public static bool Mipmapped(string path) =>
        Shrinking.Any(part => part.StartsWith('/') ? path.EndsWith(part, StringComparison.Ordinal) : path.StartsWith(part, StringComparison.Ordinal));

    public static float Of(string path)
    {
        if (path.EndsWith("/portrait", StringComparison.Ordinal))
        {
            return Portrait;
        }
        foreach ((string prefix, float scale) in Scales)
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal))
            {
                return scale;
            }
        }
        return World;
    }
}
