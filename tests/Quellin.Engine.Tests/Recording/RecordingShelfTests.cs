namespace Quellin.Engine.Tests;

/// <summary>The recordings folder keeps the newest runs within a count and a size in all; the run being recorded stays.</summary>
public sealed class RecordingShelfTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    // Sizes of recordings from the oldest to the newest (each named after its place), the limits, the one being
    // recorded, and the places left.
    [Theory]
    [InlineData(new[] { 1, 1, 1, 1 }, 3, 100, -1, new[] { 1, 2, 3 })]
    [InlineData(new[] { 1, 1, 1, 1 }, 10, 100, -1, new[] { 0, 1, 2, 3 })]
    [InlineData(new[] { 5, 40, 30, 40 }, 10, 100, -1, new[] { 2, 3 })]
    [InlineData(new[] { 5, 5, 95 }, 10, 100, -1, new[] { 1, 2 })]
    [InlineData(new[] { 5, 5, 101 }, 10, 100, -1, new int[0])]
    [InlineData(new[] { 1, 1, 1, 1 }, 2, 100, 0, new[] { 0, 3 })]
    [InlineData(new[] { 5, 10, 60, 30 }, 10, 100, 2, new[] { 1, 2, 3 })]
    [InlineData(new[] { 5, 5, 101 }, 10, 100, 2, new[] { 2 })]
    public void The_newest_recordings_are_kept_within_the_count_and_the_size_and_the_live_one_is_never_deleted(
        int[] sizes, int runs, long bytes, int live, int[] left)
    {
        for (int i = 0; i < sizes.Length; i++)
        {
            File.WriteAllBytes(Name(i), new byte[sizes[i]]);
        }
        File.WriteAllText(folder.File("notes.txt"), "not a recording");

        RecordingShelf.Prune(folder.Path, ".qrec", runs, bytes, live < 0 ? null : Name(live));

        Assert.Equal(left.Select(Name), Directory.GetFiles(folder.Path, "*.qrec").Order(StringComparer.Ordinal));
        Assert.True(File.Exists(folder.File("notes.txt")));
    }

    private string Name(int place) => folder.File($"2026010{place}T000000Z.qrec");
}
