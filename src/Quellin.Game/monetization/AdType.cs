/*
 * Numbers two ad kinds explicitly, so reordering them keeps their values.
 */
namespace quellin;

public enum AdType
{
    INTERSTITIAL = 0,
    REWARDED = 1,
}
