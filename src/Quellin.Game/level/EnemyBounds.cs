using System.Globalization;

namespace quellin;

/// <summary>
/// Whether an enemy manager's bounds leave room to place its enemies. Each new position must differ from the last by
/// at least the variance in coordinate sum; when the bounds span too small a range of sums, a previous position near
/// the middle leaves no admissible point and the draw would never end.
/// </summary>
internal static class EnemyBounds
{
    public static bool IsAdmissible(EnemyManager manager) => sumRange(manager) > 2f * EnemyManager.MIN_X_Y_VARIANCE;

    public static void Check(EnemyManager manager)
    {
        if (!IsAdmissible(manager))
        {
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                $"The enemy bounds of '{manager.Name}' (x {manager.MinEnemyX} to {manager.MaxEnemyX}, y {manager.MinEnemyY} to {manager.MaxEnemyY}) span coordinate sums of {sumRange(manager)}; they must span more than {2f * EnemyManager.MIN_X_Y_VARIANCE}, or the placement of an enemy may never find a position far enough from the last one."));
        }
    }

    private static float sumRange(EnemyManager manager) =>
        manager.MaxEnemyX - manager.MinEnemyX + (manager.MaxEnemyY - manager.MinEnemyY);
}
