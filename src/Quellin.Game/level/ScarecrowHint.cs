using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// "Beat me for a bonus" beside the scarecrow while it can be played against, until the player has beaten it once
/// (settings.json remembers that). It stands at the scarecrow's right hand, under the level's buttons and over the
/// floor, follows the scarecrow on screen and keeps inside the window.
/// </summary>
public class ScarecrowHint : Component, IFrameHook
{
    public const string WORDS = "Beat me for a bonus";

    /// <summary>Where the hint's left middle stands from the scarecrow's place, in world units.</summary>
    public static readonly Vector3 OFFSET = new(1.3f, -0.1f, 0f);

    private const float EDGE_MARGIN = 20f;

    public LevelScene? Level;

    /// <summary>The hint's rectangle, anchored at the canvas's bottom left corner.</summary>
    public UiRect? Rect;

    private Scarecrow? scarecrow;
    private EventCenter? eventCenter;

    public void OnTicTacToePrompted()
    {
        SettingsFile? settings = Singleton<Main>.Instance?.Settings;
        if (settings != null && !settings.Settings.ScarecrowHintShown)
        {
            settings.Settings.ScarecrowHintShown = true;
            settings.Save();
        }
    }

    protected override void OnStart()
    {
        scarecrow = Host.FindComponent<Scarecrow>();
        eventCenter = EventCenter.Instance;
        eventCenter.OnTicTacToePrompted += OnTicTacToePrompted;
    }

    protected override void OnDestroyed()
    {
        if (eventCenter != null)
        {
            eventCenter.OnTicTacToePrompted -= OnTicTacToePrompted;
        }
    }

    void IFrameHook.OnFrame()
    {
        bool isShown = isWanted();
        if (Rect == null)
        {
            return;
        }
        if (Rect.Owner.ActiveSelf != isShown)
        {
            Rect.Owner.SetActive(isShown);
        }
        if (isShown)
        {
            place(Rect, scarecrow!.Transform.Position);
        }
    }

    private bool isWanted() =>
        scarecrow.IsAlive() && scarecrow.IsActive && !scarecrow.isKilled
        && Level is { Phase: LevelPhase.Ready or LevelPhase.Playing }
        && Singleton<Main>.Instance?.Settings is { Settings.ScarecrowHintShown: false };

    private void place(UiRect rect, Vector3 feet)
    {
        if (Host.MainCamera is not Camera camera)
        {
            return;
        }
        float scale = Canvas.ScaleFor(Host.ScreenWidth, Host.ScreenHeight);
        Vector2 size = rect.OffsetMax - rect.OffsetMin;
        Vector2 leftMiddle = camera.WorldToScreen(feet + OFFSET) / scale;
        float width = Host.ScreenWidth / scale;
        leftMiddle.X = Math.Clamp(leftMiddle.X, EDGE_MARGIN, Math.Max(EDGE_MARGIN, width - size.X - EDGE_MARGIN));
        rect.At(Vector2.Zero, leftMiddle, size, new Vector2(0f, 0.5f));
    }
}
