using System.Numerics;
using quellin;
using Quellin.Engine;

namespace Quellin.Content;

/// <summary>
/// The scarecrow that plays against the player, above the grid, in two layers with one state machine each: the
/// figure moves the whole scarecrow (it breathes while idle, sways while it thinks, hops when it wins and slumps
/// when it loses), and its face layer shows the matching face.
/// </summary>
internal static class TicTacToeOpponent
{
    public const string Name = "opponent";
    public const string IdleState = "idle";
    public const string ThinkingState = "thinking";
    public const string WinnerState = "winner";
    public const string LoserState = "loser";

    private const string ArtFolder = "images/enemies/scarecrow/";
    private const string Thinking = TicTacToePlayer.IS_CURRENT_PLAYER_PARAM;
    private const string Winner = TicTacToePlayer.IS_WINNER_PARAM;
    private const string Loser = TicTacToePlayer.IS_LOSER_PARAM;

    // The art is drawn at twice the reference size (440 x 600 px); shown here a tenth larger than that. The foot of
    // the pole goes behind the board. It stands at the board's left, its words to its right.
    private static readonly Vector2 FigureSize = new(242f, 330f);
    private static readonly Vector2 FigureCentre = new(-330f, -170f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static TicTacToePlayer Build(EngineHost host, Transform board)
    {
        SceneObject figure = SceneObject.Create(Name, board);
        figure.AddComponent<UiRect>().At(Top, FigureCentre, FigureSize);
        figure.AddComponent(new UiImage { Sprite = host.Resources.LoadSprite(ArtFolder + "body"), PreserveAspect = true });
        figure.AddComponent(new Animator { Controller = Controller(Breathing(), Swaying(), Hopping(), Slumping()) });
        figure.AddComponent<AnimationPlayer>();

        SceneObject face = SceneObject.Create("face", figure.Transform);
        face.AddComponent<UiRect>().Fill();
        face.AddComponent(new UiImage { PreserveAspect = true });
        face.AddComponent(new Animator
        {
            Controller = Controller(
                Face(host, 3f, "face-idle", "face-blink"),
                Face(host, 1f, "face-sleepy"),
                Face(host, 1f, "face-smug"),
                Face(host, 1f, "face-scared")),
        });
        face.AddComponent<AnimationPlayer>();

        figure.AddComponent<quellin.Timer>();
        figure.AddComponent<LayeredEnemyUI>();
        return figure.AddComponent<TicTacToePlayer>();
    }

    // A result outranks thinking; the figure is idle only while no parameter is set.
    private static AnimatorController Controller(AnimationClip idle, AnimationClip thinking, AnimationClip winner, AnimationClip loser) =>
        new AnimatorController()
            .Bool(Thinking).Bool(Winner).Bool(Loser)
            .State(IdleState, idle)
            .State(ThinkingState, thinking)
            .State(WinnerState, winner)
            .State(LoserState, loser)
            .Transition(null, WinnerState, AnimatorCondition.IsTrue(Winner))
            .Transition(null, LoserState, AnimatorCondition.IsTrue(Loser))
            .Transition(null, ThinkingState, AnimatorCondition.IsTrue(Thinking), AnimatorCondition.IsFalse(Winner), AnimatorCondition.IsFalse(Loser))
            .Transition(null, IdleState, AnimatorCondition.IsFalse(Thinking), AnimatorCondition.IsFalse(Winner), AnimatorCondition.IsFalse(Loser));

    /// <summary>A face shown for a loop of <paramref name="length"/> seconds, with a second face flashed at its end.</summary>
    private static AnimationClip Face(EngineHost host, float length, string face, string? flash = null)
    {
        var clip = new AnimationClip(length, loop: true);
        if (host.Resources.LoadSprite(ArtFolder + face) is Sprite shown)
        {
            clip.SpriteKey(0f, shown);
        }
        if (flash != null && host.Resources.LoadSprite(ArtFolder + flash) is Sprite flashed)
        {
            clip.SpriteKey(length - 0.15f, flashed);
        }
        return clip;
    }

    private static AnimationClip Breathing() => new AnimationClip(2f, loop: true)
        .ScaleKey(0f, 1f).ScaleKey(1f, 1.03f).ScaleKey(2f, 1f);

    private static AnimationClip Swaying() => new AnimationClip(1.2f, loop: true)
        .Key(AnimationChannel.Rotation, 0f, 0f).Key(AnimationChannel.Rotation, 0.3f, 7f)
        .Key(AnimationChannel.Rotation, 0.9f, -7f).Key(AnimationChannel.Rotation, 1.2f, 0f);

    private static AnimationClip Hopping() => new AnimationClip(0.6f, loop: true)
        .ScaleKey(0f, 1.08f)
        .Key(AnimationChannel.OffsetY, 0f, 0f).Key(AnimationChannel.OffsetY, 0.3f, 30f).Key(AnimationChannel.OffsetY, 0.6f, 0f);

    private static AnimationClip Slumping() => new AnimationClip(0.8f, loop: false)
        .Key(AnimationChannel.Rotation, 0f, 0f).Key(AnimationChannel.Rotation, 0.8f, -14f)
        .Key(AnimationChannel.OffsetY, 0f, 0f).Key(AnimationChannel.OffsetY, 0.8f, -20f)
        .ScaleKey(0f, 1f).ScaleKey(0.8f, 0.94f);
}
