using System.Text;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// The game's one notice for what it says in passing, shown for a few seconds over every screen without taking the
/// pointer: the user data store's notices (progress that cannot be saved, progress that is back), a link that nothing
/// could open, whose address it shows and puts on the clipboard, and, one after the other, the words asked for through
/// <see cref="PassingNotices"/>.
/// </summary>
public sealed class SaveNotice : Component, IFrameHook
{
    public const float SHOWN_SECONDS = 6f;
    public const int LINE_CHARS = 48;
    public const string LINK_NOT_OPENED = "The link did not open. Its address is on the clipboard:";

    /// <summary>The strip that is shown and hidden; the component's own object stays active to watch for notices.</summary>
    public SceneObject? Panel;

    public UiText? Text;

    private int shownCount;
    private float remaining;

    protected override void OnStart() => Panel?.SetActive(false);

    void IFrameHook.OnFrame()
    {
        UserDataStore? store = Singleton<Main>.Instance?.UserDataStore;
        if (store != null && store.NoticeCount != shownCount)
        {
            shownCount = store.NoticeCount;
            show(Wrapped(store.Notice ?? ""));
        }
        if (Host.App.TryTakeUnopenedLink(out Uri? link) && link != null)
        {
            Host.App.CopyToClipboard(link.AbsoluteUri);
            show(LINK_NOT_OPENED + "\n" + string.Join('\n', link.AbsoluteUri.Chunk(LINE_CHARS).Select(static part => new string(part))));
        }
        else if (remaining <= 0f && PassingNotices.Of(Host).TryTake(out string? words) && words != null)
        {
            show(Wrapped(words));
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

    private void show(string lines)
    {
        if (Text != null)
        {
            Text.Text = lines;
        }
        remaining = SHOWN_SECONDS;
        Panel?.SetActive(true);
    }
}
