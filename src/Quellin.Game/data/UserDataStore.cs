using Quellin.Engine;

namespace quellin;

/// <summary>
/// The player's record file with what keeps it from being lost. A file that cannot be read now is never written
/// over: the game plays on in memory, and the step before each save (<see cref="Recover"/>) tries the file again. A file that does not decode is moved
/// aside; when the record played on came from no file, the last good copy, if any, is taken instead and put back in
/// the file's place, so that copy is never replaced by a record no file held. Each change of state is told to the
/// player through <see cref="Notice"/>.
/// </summary>
public sealed class UserDataStore
{
    public const string PREVIOUS_SUFFIX = ".previous";
    public const string DAMAGED_SUFFIX = DamagedCopy.SUFFIX;
    public const int DAMAGED_KEPT = DamagedCopy.KEPT;
    public const string CANNOT_SAVE = "Progress can't be saved: ";
    public const string PROGRESS_BACK = "Your saved progress is back.";
    public const string SAVED_AGAIN = "Progress is saved again.";

    private readonly string url;
    private bool isReadable;
    // While saves are held back the game plays on a new record or on the last good copy; once taken, the copy
    // carries the player's progress and is not taken again.
    private bool isOnLastGoodCopy;
    private bool hasFailed;
    private string heldBackReason = "";
    private readonly CleanCopy clean = new();

    public UserDataStore(string url)
    {
        this.url = url;
    }

    /// <summary>The last thing the player should be told about saving, or null.</summary>
    public string? Notice { get; private set; }

    /// <summary>Counts the notices given, so that a view sees a new one even when its text is the same.</summary>
    public int NoticeCount { get; private set; }

    /// <summary>Whether saves write the file: false until a file that could not be read has been read.</summary>
    public bool IsSaving => isReadable;

    /// <summary>Reads the record at start-up; <paramref name="isFirstLoad"/> is true only when there was no file.</summary>
    public UserData Load(out bool isFirstLoad)
    {
        SafeFile.RemoveLeftovers(url);
        RecordRead<UserData> read = DataIOController.Read<UserData>(url);
        isFirstLoad = read.Kind == RecordReadKind.Missing;
        switch (read.Kind)
        {
            case RecordReadKind.Loaded:
                isReadable = true;
                clean.Remember(read.Bytes);
                return read.Value!;
            case RecordReadKind.Missing:
                isReadable = true;
                return new UserData();
            case RecordReadKind.Damaged:
                keepDamagedAside(read.Problem);
                return fromLastGoodCopy() ?? new UserData();
            default:
                blocked(read.Problem);
                return new UserData();
        }
    }

    /// <summary>
    /// The step before a save: while saves are held back, reads the file again. Gives the record it turned up (the
    /// file's own, or the last good copy when the file is found damaged or gone), to be played on in place of the one
    /// in memory, or null when there is none; then saves are held back or not as the file now allows.
    /// </summary>
    public UserData? Recover() => isReadable ? null : retryRead();

    /// <summary>Writes <paramref name="user"/> unless saves are held back, and says what it did.</summary>
    public SaveResult Save(UserData user)
    {
        if (!isReadable)
        {
            return SaveResult.HeldBack(heldBackReason);
        }
        try
        {
            clean.KeepOnce(url + PREVIOUS_SUFFIX);
            SafeFile.Write(url, stream => UserDataFormat.Encode(user, stream));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"DataIOController: the user data could not be saved to {url}: {e.Message}");
            hasFailed = true;
            tell(CANNOT_SAVE + SafeFile.Reason(e) + ".");
            return SaveResult.Failed(SafeFile.Reason(e));
        }
        if (hasFailed)
        {
            hasFailed = false;
            tell(SAVED_AGAIN);
        }
        return SaveResult.Written;
    }

    private UserData? retryRead()
    {
        RecordRead<UserData> read = DataIOController.Read<UserData>(url);
        switch (read.Kind)
        {
            case RecordReadKind.Loaded:
                isReadable = true;
                clean.Remember(read.Bytes);
                Log.Message($"The user data {url} can be read again; its progress is played on and saving resumes.");
                tell(PROGRESS_BACK);
                return read.Value;
            case RecordReadKind.Missing:
                isReadable = true;
                return backFromLastGoodCopy();
            case RecordReadKind.Damaged:
                keepDamagedAside(read.Problem);
                return backFromLastGoodCopy();
            default:
                return null;
        }
    }

    private UserData? backFromLastGoodCopy()
    {
        UserData? taken = fromLastGoodCopy();
        if (taken != null && isReadable)
        {
            tell(PROGRESS_BACK);
        }
        return taken;
    }

    private void keepDamagedAside(string problem)
    {
        Log.Warning(DataIOController.DECODE_WARNING + problem);
        string kept;
        try
        {
            kept = DamagedCopy.KeepAside(url);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            blocked($"the damaged file could not be moved aside ({SafeFile.Reason(e)})");
            return;
        }
        isReadable = true;
        Log.Warning($"The damaged user data was kept as {kept}.");
    }

    // Only a record that no file held gives way to the last good copy, never the copy with the progress made on it.
    private UserData? fromLastGoodCopy()
    {
        if (isOnLastGoodCopy)
        {
            return null;
        }
        string previousUrl = url + PREVIOUS_SUFFIX;
        RecordRead<UserData> previous = DataIOController.Read<UserData>(previousUrl);
        if (previous.Kind != RecordReadKind.Loaded)
        {
            return null;
        }
        isOnLastGoodCopy = true;
        Log.Warning($"Play goes on from the last good copy {previousUrl}.");
        if (isReadable)
        {
            restore(previous.Bytes);
        }
        return previous.Value;
    }

    // The good copy goes back in the file's place at once, so a run that ends before its next save still finds it.
    private void restore(byte[] bytes)
    {
        try
        {
            SafeFile.Write(url, stream => stream.Write(bytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The last good copy could not be put back as {url}: {e.Message}");
        }
    }

    private void blocked(string problem)
    {
        isReadable = false;
        heldBackReason = $"the saved file can't be read ({problem})";
        Log.Warning($"The user data {url} cannot be read ({problem}); the game plays on without saving until it can be read.");
        tell(CANNOT_SAVE + heldBackReason + ".");
    }

    private void tell(string notice)
    {
        Notice = notice;
        NoticeCount++;
    }
}
