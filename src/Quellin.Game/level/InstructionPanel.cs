using Quellin.Engine;

namespace quellin;

/// <summary>
/// One panel serves every level of an enemy type, so its words are set from the level's own record each time it is
/// shown: the same type may need more hits in a later level.
/// </summary>
public class InstructionPanel : Component
{
    public UiText? Words;

    /// <summary>What the panel tells the player to do against a record of its type, such as "Double tap it 3 times".</summary>
    public Func<EnemyData, string>? WordsFor;

    public void Show(EnemyData record)
    {
        if (Words != null && WordsFor != null)
        {
            Words.Text = WordsFor(record);
        }
    }
}
