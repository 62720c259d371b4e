/*
 * Checks that the user record survives a save and a load through a binary file, byte for byte in
 * the layout of the platform serializer. UserDataFileShape builds such files independently, so the
 * reader is tested against variants and damaged content that Save would not produce. Each test has
 * its own temporary folder and captures the log, since a failure is reported as a warning and a
 * usable new record, not as an exception.
 */
namespace quellin.Tests;

public sealed class DataIOControllerTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();

    private string Url => folder.File("user-data");

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void No_file_gives_a_new_record_as_the_first_load_and_writes_nothing()
    {
        (UserData user, bool isFirstLoad, int calls) = Load();

        // The callback must run exactly once, also when there is no file.
        Assert.Equal(1, calls);
        Assert.True(isFirstLoad);
        AssertSame(new UserData(), user);
        Assert.Equal(1, user.CurrentDifficulty);
        Assert.Empty(user.ExtraEnemiesCompleted!);
        // Loading does not create the file; that is left to the first save.
        Assert.False(File.Exists(Url));
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// An empty list and a null list are separate cases, because each has to come back as what it
    /// was.
    /// </summary>
    public static TheoryData<string[]?> Lists => new() { Array.Empty<string>(), new[] { "bat01", "bat02" }, null };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_saved_record_loads_back_the_same(string[]? list)
    {
        UserData saved = UserDataFileShape.Expected(list?.ToList());
        UserData? calledWith = null;

        // Saves a clone, so that a change made to the record while saving could not also alter the
        // expected values.
        DataIOController.Save(Url, UserData.Clone(saved), data => calledWith = data);
        (UserData loaded, bool isFirstLoad, _) = Load();

        Assert.NotNull(calledWith);
        Assert.False(isFirstLoad);
        AssertSame(saved, loaded);
        // The folder holds only the data file, so the save leaves no temporary file behind.
        Assert.Equal([Url], Directory.GetFiles(folder.Path));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void The_file_is_laid_out_as_the_platform_serializer_writes_it()
    {
        var expected = new UserDataFileShape
        {
            LibraryName = typeof(UserData).Assembly.FullName!,
            Items = ["bat01", "bat02"],
            Capacity = 4,
            FirstStringId = 5,
            Version = 0,
        };
        // The capacity matters: the serializer writes the list's whole inner array, so two names
        // in a list of capacity 4 are followed by two nulls. It has to match the Capacity given
        // above.
        var list = new List<string>(4) { "bat01", "bat02" };

        DataIOController.Save(Url, UserDataFileShape.Expected(list));

        // Compares bytes and not loaded values, because a reader and a writer with the same
        // mistake would still agree with each other.
        Assert.Equal(expected.Build(), File.ReadAllBytes(Url));
    }

    /// <summary>
    /// Each row changes one detail of the layout while the content stays valid: how nulls and
    /// repeated strings are written, the spare capacity, the library names, the order of the
    /// objects, or an empty or absent list.
    /// </summary>
    public static TheoryData<string, UserDataFileShape> Shapes => new()
    {
        { "as the platform writes it", new UserDataFileShape() },
        { "nulls one by one", new UserDataFileShape { NullsAsRuns = false } },
        { "a long null run", new UserDataFileShape { Capacity = 300 } },
        { "no trailing nulls", new UserDataFileShape { Capacity = 3 } },
        { "repeated strings as new objects", new UserDataFileShape { RepeatsAsReferences = false } },
        { "another library name", new UserDataFileShape { LibraryName = "Somebody.Else, Version=9.1.0.0, Culture=neutral, PublicKeyToken=0123456789abcdef" } },
        { "the list typed by the new core library", new UserDataFileShape { ListType = "System.Collections.Generic.List`1[[System.String, System.Private.CoreLib, Version=10.0.0.0, Culture=neutral, PublicKeyToken=7cec85d7bea7798e]]" } },
        { "the array before the list", new UserDataFileShape { ArrayBeforeList = true } },
        { "an empty list", new UserDataFileShape { Items = [], Capacity = 0 } },
        { "the list absent", new UserDataFileShape { Items = null } },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Any_layout_the_format_allows_loads(string shapeName, UserDataFileShape shape)
    {
        File.WriteAllBytes(Url, shape.Build());

        (UserData user, bool isFirstLoad, _) = Load();

        Assert.False(isFirstLoad);
        AssertSame(UserDataFileShape.Expected(shape.Items?.ToList()), user);
        // The name of the shape serves as the message, so a failure tells which row it was.
        Assert.True(log.Warnings.Count == 0, shapeName);
    }

    /// <summary>
    /// Covers files cut at several points, foreign content, and files that are well formed but make
    /// false claims, such as a list with 9 entries over a shorter array. The array of nulls claims
    /// 1 &lt;&lt; 24, or 16,777,216, entries in a very small file.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles
    {
        get
        {
            byte[] good = new UserDataFileShape().Build();
            return new()
            {
                { "empty", [] },
                { "cut in the middle", good[..(good.Length / 2)] },
                { "cut before the message end", good[..^1] },
                { "cut in the header", good[..7] },
                { "not this format", "{\"IsFirstPlay\": false}"u8.ToArray() },
                { "another class at the root", new UserDataFileShape { ClassName = "quellin.GameData" }.Build() },
                { "a list claiming more entries than its array", new UserDataFileShape { Size = 9 }.Build() },
                { "a list claiming a negative size", new UserDataFileShape { Size = -1 }.Build() },
                { "a huge array of nulls", new UserDataFileShape { Capacity = 1 << 24 }.Build() },
                { "something else as the list", new UserDataFileShape { ListType = "System.Collections.Generic.List`1[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]" }.Build() },
            };
        }
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_gives_a_warning_and_a_new_record_and_the_next_save_repairs_it(string damage, byte[] content)
    {
        File.WriteAllBytes(Url, content);

        (UserData user, bool isFirstLoad, int calls) = Load();

        Assert.Equal(1, calls);
        // A damaged file is not a first load: the flag tells whether a file was missing, not
        // whether the record is new.
        Assert.False(isFirstLoad);
        AssertSame(new UserData(), user);
        string warning = Assert.Single(log.Warnings);
        Assert.StartsWith(DataIOController.DECODE_WARNING, warning, StringComparison.Ordinal);
        // Loading leaves the damaged bytes as they are; only the next save replaces them.
        Assert.Equal(content, File.ReadAllBytes(Url));

        user.CurrentLevelIndex = 3;
        DataIOController.Save(Url, user);
        (UserData repaired, _, _) = Load();
        Assert.True(repaired.CurrentLevelIndex == 3, damage);
    }

    [Fact]
    public void A_save_into_a_missing_folder_is_a_warning()
    {
        // The folder "gone" is not created, so the write has to fail, and it must end as one
        // warning and not as an exception.
        string url = Path.Combine(folder.Path, "gone", "user-data");

        DataIOController.Save(url, new UserData());

        Assert.Single(log.Warnings);
        Assert.False(File.Exists(url));
    }

    /// <summary>
    /// Turns the callback into a return value, which works only because Load calls back before it
    /// returns. The call count lets tests see a missing or repeated callback; with none, User would
    /// be null.
    /// </summary>
    private (UserData User, bool IsFirstLoad, int Calls) Load()
    {
        UserData? user = null;
        bool isFirstLoad = false;
        int calls = 0;
        DataIOController.Load<UserData>(Url, (value, first) =>
        {
            user = value;
            isFirstLoad = first;
            calls++;
        });
        return (user!, isFirstLoad, calls);
    }

    /// <summary>
    /// Compares field by field, so a new field of UserData has to be added to both tuples or a
    /// difference in it goes unnoticed.
    /// </summary>
    private static void AssertSame(UserData expected, UserData actual)
    {
        Assert.Equal(
            (expected.IsFirstPlay, expected.Iteration, expected.CurrentLevelIndex, expected.CurrentDifficulty, expected.IsMusicOn,
                expected.IsFxOn, expected.IsIncludeInstructions, expected.IsWonMiniGame, expected.IsGameRated, expected.IsAdFree,
                expected.TimeLastStarted, expected.TimeLastAdStarted),
            (actual.IsFirstPlay, actual.Iteration, actual.CurrentLevelIndex, actual.CurrentDifficulty, actual.IsMusicOn,
                actual.IsFxOn, actual.IsIncludeInstructions, actual.IsWonMiniGame, actual.IsGameRated, actual.IsAdFree,
                actual.TimeLastStarted, actual.TimeLastAdStarted));
        // Kept out of the tuples, which would compare the lists by reference; here the entries are
        // compared in order, and null equals only null.
        Assert.Equal(expected.ExtraEnemiesCompleted, actual.ExtraEnemiesCompleted);
    }
}
