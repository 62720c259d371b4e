namespace Quellin.ArtGen;

/// <summary>
/// How large each picture is written against its layout, which is at 2 units per reference pixel: the size the
/// game shows it at on the 1080 x 1920 reference screen. World pictures written larger than 100 px per unit say
/// so in the frame list.
/// </summary>
internal static class DrawnScale
{
    /// <summary>World art and full-screen pictures: shown at 1 px per reference pixel, 100 px per world unit.</summary>
    public const float World = 0.5f;

    // First match wins; the factors are each picture's largest size on the reference screen over its layout (for
    // enemies, the largest outside the defeat).
    private static readonly (string Prefix, float Scale)[] Scales =
    [
        ("images/enemies/virus02/", 0.7f),
        ("images/enemies/virus03/", 0.7f),
        ("images/enemies/virus07/", 0.7f),
        ("images/enemies/virus09/", 0.7f),
        ("images/enemies/virus10/", 0.7f),
        ("images/enemies/virus04/", 0.55f),
        ("images/enemies/virus05/", 0.55f),
        ("images/enemies/virus08/", 0.55f),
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
        ("images/effects/burst", 0.8f),
        ("images/effects/ring-hold", 1f),
        ("images/effects/puff", 1.1f),
        ("images/effects/ring", 1.1f),
        ("images/effects/trail", 1.1f),
        ("images/effects/", World),
        ("images/map/", World),
    ];

    /// <summary>Portraits fit the instruction panels' 380 px square.</summary>
    private const float PortraitSide = 380f;

    // Shown well below half their pixels at the reference: the count's portrait, effects that shrink away.
    private static readonly string[] Shrinking =
    [
        "/portrait", "images/effects/star", "images/effects/sparkle", "images/effects/skull", "images/effects/puff",
        "images/effects/trail", "images/ui/health/heart",
    ];

    /// <summary>Whether the picture needs mipmaps to stay smooth where it is shown small.</summary>
    public static bool Mipmapped(string path) =>
        Shrinking.Any(part => part.StartsWith('/') ? path.EndsWith(part, StringComparison.Ordinal) : path.StartsWith(part, StringComparison.Ordinal));

    /// <summary>The scale of a picture by its path; a portrait's also by its layout size.</summary>
    public static float Of(string path, int layoutWidth = 0, int layoutHeight = 0)
    {
        if (path.EndsWith("/portrait", StringComparison.Ordinal) && layoutWidth > 0 && layoutHeight > 0)
        {
            return PortraitSide / Math.Max(layoutWidth, layoutHeight);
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
