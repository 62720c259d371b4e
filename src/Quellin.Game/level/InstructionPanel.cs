using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// One panel serves every level of an enemy type, so its words are set from the level's own record each time it is
/// shown: the same type may need more hits in a later level.
/// </summary>
public class InstructionPanel : Component
{
    private static readonly Vector2 PanelSize = new(1024f, 1024f);

    public UiText? Words;

    /// <summary>What the panel tells the player to do against a record of its type, such as "Double tap it 3 times".</summary>
    public Func<EnemyData, string>? WordsFor;

    /// <summary>The hint under the words, and what it says for a record, where the hint depends on the record.</summary>
    public UiText? Hint;

    public Func<EnemyData, string>? HintFor;

    /// <summary>Places the panel of the record's enemy type under the level's instructions holder and shows it.</summary>
    public static void Place(EnemyData record)
    {
        SceneObject? panel = ResourceManager.Load(LevelScene.INSTRUCTIONS_PATH + record.type, LevelScene.INSTRUCTION_HOLDER_PATH);
        if (panel == null)
        {
            return;
        }
        panel.GetComponent<InstructionPanel>()?.Show(record);
        panel.Transform.LocalScale = Vector3.One;
        UiRect? rect = panel.GetComponent<UiRect>();
        if (rect != null)
        {
            rect.SizeDelta = PanelSize;
        }
    }

    public void Show(EnemyData record)
    {
        if (Words != null && WordsFor != null)
        {
            Words.Text = WordsFor(record);
        }
        if (Hint != null && HintFor != null)
        {
            Hint.Text = HintFor(record);
        }
    }
}
