using System.Numerics;
using quellin;
using Quellin.Engine;

namespace Quellin.Content;

/// <summary>
/// The scarecrow that plays against the player, above the grid: it breathes while idle, sways while it thinks,
/// hops when it wins and slumps when it loses.
/// </summary>
internal static class TicTacToeOpponent
{
    public const string NAME = "opponent";
    public const string IDLE_STATE = "idle";
    public const string THINKING_STATE = "thinking";
    public const string WINNER_STATE = "winner";
    public const string LOSER_STATE = "loser";

    private const string ART_FOLDER = "images/enemies/scarecrow/";

    // The art is drawn at twice the reference size (440 x 600 px); shown here at one and a half times that.
    private static readonly Vector2 FigureSize = new(330f, 450f);
    private static readonly Vector2 FigureCentre = new(0f, -235f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static TicTacToePlayer Build(EngineHost host, Transform board)
    {
        SceneObject figure = SceneObject.Create(NAME, board);
        figure.AddComponent<UiRect>().At(Top, FigureCentre, FigureSize);
        figure.AddComponent(new UiImage { Sprite = host.Resources.LoadSprite(ART_FOLDER + "body"), PreserveAspect = true });
        SceneObject face = SceneObject.Create("face", figure.Transform);
        face.AddComponent<UiRect>().Fill();
        face.AddComponent(new UiImage { Sprite = host.Resources.LoadSprite(ART_FOLDER + "face-idle"), PreserveAspect = true });

        figure.AddComponent(new Animator { Controller = Controller() });
        figure.AddComponent<quellin.Timer>();
        figure.AddComponent<AnimationPlayer>();
        figure.AddComponent<EnemyUI>();
        return figure.AddComponent<TicTacToePlayer>();
    }

    // A result outranks thinking; the figure is idle only while no parameter is set.
    private static AnimatorController Controller()
    {
        const string thinking = TicTacToePlayer.IS_CURRENT_PLAYER_PARAM;
        const string winner = TicTacToePlayer.IS_WINNER_PARAM;
        const string loser = TicTacToePlayer.IS_LOSER_PARAM;
        return new AnimatorController()
            .Bool(thinking).Bool(winner).Bool(loser)
            .State(IDLE_STATE, Breathing())
            .State(THINKING_STATE, Swaying())
            .State(WINNER_STATE, Hopping())
            .State(LOSER_STATE, Slumping())
            .Transition(null, WINNER_STATE, AnimatorCondition.IsTrue(winner))
            .Transition(null, LOSER_STATE, AnimatorCondition.IsTrue(loser))
            .Transition(null, THINKING_STATE, AnimatorCondition.IsTrue(thinking), AnimatorCondition.IsFalse(winner), AnimatorCondition.IsFalse(loser))
            .Transition(null, IDLE_STATE, AnimatorCondition.IsFalse(thinking), AnimatorCondition.IsFalse(winner), AnimatorCondition.IsFalse(loser));
    }

    private static AnimationClip Breathing() => new AnimationClip(2f, loop: true)
        .ScaleKey(0f, 1f).ScaleKey(1f, 1.03f).ScaleKey(2f, 1f);

    private static AnimationClip Swaying() => new AnimationClip(1.2f, loop: true)
        .Key(AnimationChannel.Rotation, 0f, 0f).Key(AnimationChannel.Rotation, 0.3f, 7f)
        .Key(AnimationChannel.Rotation, 0.9f, -7f).Key(AnimationChannel.Rotation, 1.2f, 0f);

    private static AnimationClip Hopping() => new AnimationClip(0.6f, loop: true)
        .ScaleKey(0f, 1.08f)
        .Key(AnimationChannel.OffsetY, 0f, 0f).Key(AnimationChannel.OffsetY, 0.3f, 40f).Key(AnimationChannel.OffsetY, 0.6f, 0f);

    private static AnimationClip Slumping() => new AnimationClip(0.8f, loop: false)
        .Key(AnimationChannel.Rotation, 0f, 0f).Key(AnimationChannel.Rotation, 0.8f, -14f)
        .Key(AnimationChannel.OffsetY, 0f, 0f).Key(AnimationChannel.OffsetY, 0.8f, -50f)
        .ScaleKey(0f, 1f).ScaleKey(0.8f, 0.94f);
}
