using System.Text;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// Shows the user data store's notice for a few seconds whenever a new one is given, over every screen and without
/// taking the pointer: progress that cannot be saved, and progress that is back.
/// </summary>
public sealed class SaveNotice : Component, IFrameHook
{
    public const float SHOWN_SECONDS = 6f;
    public const int LINE_CHARS = 48;

    /// <summary>The strip that is shown and hidden; the component's own object stays active to watch for notices.</summary>
    public SceneObject? Panel;

    public UiText? Text;

    private int shownCount;
    private int passingShown;
    private float remaining;

    protected override void OnStart() => Panel?.SetActive(false);

    void IFrameHook.OnFrame()
    {
        UserDataStore? store = Singleton<Main>.Instance?.UserDataStore;
        if (store != null && store.NoticeCount != shownCount)
        {
            shownCount = store.NoticeCount;
            show(store.Notice ?? "");
        }
        PassingNotice passing = PassingNotice.Of(Host);
        if (passing.Count != passingShown)
        {
            passingShown = passing.Count;
            show(passing.Text ?? "");
        }
        if (remaining <= 0f)
        {
            return;
        }
        remaining -= Host.Time.Delta;
        if (remaining <= 0f)
        {
            Panel?.SetActive(false);
        }
    }

    /// <summary>The notice broken into lines at spaces, none much longer than <see cref="LINE_CHARS"/>.</summary>
    internal static string Wrapped(string notice)
    {
        var text = new StringBuilder(notice.Length + 8);
        int lineLength = 0;
        foreach (string word in notice.Split(' '))
        {
            if (lineLength > 0 && lineLength + 1 + word.Length > LINE_CHARS)
            {
                text.Append('\n');
                lineLength = 0;
            }
            else if (lineLength > 0)
            {
                text.Append(' ');
                lineLength++;
            }
            text.Append(word);
            lineLength += word.Length;
        }
        return text.ToString();
    }

    private void show(string notice)
    {
        if (Text != null)
        {
            Text.Text = Wrapped(notice);
        }
        remaining = SHOWN_SECONDS;
        Panel?.SetActive(true);
    }
}
