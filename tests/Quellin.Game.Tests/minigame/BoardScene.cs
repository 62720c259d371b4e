using System.Text;
using Quellin.Content;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>
/// A headless screen showing the content's tic-tac-toe board on a canvas, with a one-pixel sprite registered for
/// every mark and winning line so that what the display shows can be read back by path. Results announced on
/// the hub are recorded.
/// </summary>
internal sealed class BoardScene : IDisposable
{
    /// <summary>From a player's move to the opponent's mark, with a frame to spare.</summary>
    public const float OPPONENT_TURN_SECONDS = 4.55f;

    public BoardScene()
    {
        Host = new HeadlessHost();
        RegisterSprites(Host.Resources);
        Host.Scenes.Register("Level", scene =>
        {
            SceneObject canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>().Fill();
            Board = TicTacToeBoard.Build(Host, canvas.Transform);
        });
        Host.Scenes.LoadMain("Level");
        Board.SetActive(true);
        Host.Step();
        Referee = Board.GetComponent<TicTacToe>()!;
        Display = Board.GetComponent<TicTacToeUI>()!;
        Opponent = Board.GetComponentInChildren<TicTacToePlayer>()!.GetComponent<Animator>()!;
        EventCenter.Instance.OnTicTacToeWon += isUserWin => Results.Add(isUserWin ? "won by player" : "won by opponent");
        EventCenter.Instance.OnTicTacToeDraw += () => Results.Add("draw");
    }

    public HeadlessHost Host { get; }

    public SceneObject Board { get; private set; } = null!;

    public TicTacToe Referee { get; }

    public TicTacToeUI Display { get; }

    /// <summary>The state machine of the opponent's figure.</summary>
    public Animator Opponent { get; }

    public List<string> Results { get; } = [];

    /// <summary>The winning line's sprite path, or null while the line is hidden.</summary>
    public string? ShownLine => Display.WinningLine!.Owner.ActiveSelf ? Display.WinningLine.Sprite?.Name : null;

    public UiButton Cell(int x, int y) => Display.Rows[x].Columns[y];

    public void Click(int x, int y) => Host.Tap(Cell(x, y).Owner);

    /// <summary>Clicks each cell given as "xy" in turn, letting the opponent answer each move that does not end the game.</summary>
    public void Play(string playerMoves)
    {
        foreach (string move in playerMoves.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Click(move[0] - '0', move[1] - '0');
            if (Results.Count == 0)
            {
                Host.RunFor(OPPONENT_TURN_SECONDS);
            }
        }
    }

    /// <summary>The referee's grid as rows x = 0 to 2 separated by '/', each cell 'x', 'o' or '.'.</summary>
    public string BoardText() => Render((x, y) => Referee.Board[x, y] switch
    {
        TicTacToe.PLAYER_MOVE => 'x',
        TicTacToe.ENEMY_MOVE => 'o',
        _ => '.',
    });

    /// <summary>The display in the same form: the mark sprite each cell shows, '.' for a hidden mark.</summary>
    public string DisplayText() => Render((x, y) =>
    {
        UiImage mark = Cell(x, y).Owner.Transform.Children[0].Owner.GetComponent<UiImage>()!;
        return mark.Owner.ActiveSelf ? mark.Sprite!.Name[TicTacToeUI.SPRITE_PATH.Length] : '.';
    });

    /// <summary>The same form again: '.' for a cell button that takes clicks, '#' for one that does not.</summary>
    public string ClickableText() => Render((x, y) => Cell(x, y).Interactable ? '.' : '#');

    public void Dispose() => Host.Dispose();

    private static string Render(Func<int, int, char> cell)
    {
        var text = new StringBuilder();
        for (int x = 0; x < 3; x++)
        {
            if (x > 0)
            {
                text.Append('/');
            }
            for (int y = 0; y < 3; y++)
            {
                text.Append(cell(x, y));
            }
        }
        return text.ToString();
    }

    private static void RegisterSprites(ResourceStore resources)
    {
        Texture pixel = Texture.FromPixels("pixel", 1, 1, new byte[4]);
        string[] names = ["x", "o", .. Enumerable.Range(0, 8).Select(line => TicTacToeUI.WIN_LINE_FILE + line)];
        foreach (string name in names)
        {
            string path = TicTacToeUI.SPRITE_PATH + name;
            resources.RegisterSprite(path, Sprite.Whole(path, pixel));
        }
    }
}
