/*
 * Calls PortableFile directly on real files in a temp folder made anew for each test case. One
 * test plants a different thing at the same path and checks the handle and the reported failure;
 * the other checks that OpenAlone excludes a second opener while the first stream is open.
 */
using Microsoft.Win32.SafeHandles;

namespace Quellin.Engine.Tests;

/// <summary>The way files are opened on Windows and macOS, run here: links and folders refused, a missing file told apart.</summary>
public sealed class PortableFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quellin-portable-file-tests", Guid.NewGuid().ToString("N"));

    public PortableFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("nothing", FileReadKind.Missing, "there is no such file")]
    [InlineData("a file", FileReadKind.Read, "")]
    [InlineData("a folder", FileReadKind.Unreadable, "it is not a regular file")]
    [InlineData("a link to a file", FileReadKind.Unreadable, "it is a link, and links are not followed")]
    public void Only_a_regular_file_is_opened(string plant, FileReadKind expected, string problem)
    {
        string target = Path.Combine(folder, "record");
        string other = Path.Combine(folder, "other");
        File.WriteAllText(other, "hello");
        // The case "nothing" matches no branch, which leaves the target absent.
        switch (plant)
        {
            case "a file":
                File.WriteAllText(target, "hello");
                break;
            case "a folder":
                Directory.CreateDirectory(target);
                break;
            case "a link to a file":
                // The link leads to a readable file, so a refusal can only come from its being a
                // link.
                File.CreateSymbolicLink(target, other);
                break;
        }

        using SafeFileHandle handle = PortableFile.Open(target, FileMode.Open, FileAccess.Read, out FileRead failure);

        Assert.Equal(expected == FileReadKind.Read, !handle.IsInvalid);
        Assert.Equal(problem, failure.Problem ?? "");
        // A success leaves the failure at its default, so the kind is compared with default and
        // not with Read.
        Assert.Equal(expected == FileReadKind.Read ? default : expected, failure.Kind);
    }

    [Fact]
    public void A_file_opened_alone_is_refused_to_a_second_opener_until_it_is_closed()
    {
        string path = Path.Combine(folder, "lock");

        using (FileStream? first = PortableFile.OpenAlone(path))
        {
            Assert.NotNull(first);
            // Refusal is a null result, not an exception. The file did not exist before the first
            // call, so OpenAlone also creates it.
            Assert.Null(PortableFile.OpenAlone(path));
        }
        using FileStream? again = PortableFile.OpenAlone(path);
        Assert.NotNull(again);
    }
}
