/*
 * Tests one animator parameter against a kind of comparison and, for some kinds, a value.
 * Parameters are read as floats whatever their declared type, so a bool is true when it is not
 * zero.
 */
namespace Quellin.Engine;

/// <summary>A test of one parameter: true, false, equal, greater or less.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionKind Kind, float Value = 0f)
{
    public static AnimatorCondition IsTrue(string parameter) => new(parameter, ConditionKind.IsTrue);

    public static AnimatorCondition IsFalse(string parameter) => new(parameter, ConditionKind.IsFalse);

    public static AnimatorCondition EqualTo(string parameter, float value) => new(parameter, ConditionKind.Equals, value);

    public static AnimatorCondition GreaterThan(string parameter, float value) => new(parameter, ConditionKind.Greater, value);

    public static AnimatorCondition LessThan(string parameter, float value) => new(parameter, ConditionKind.Less, value);

    internal bool Holds(Animator animator)
    {
        // A parameter that was never set gives the controller's default, or 0 without one.
        float value = animator.GetFloat(Parameter);
        // Less is the fallback arm, so a new kind needs an arm of its own above it.
        return Kind switch
        {
            ConditionKind.IsTrue => value != 0f,
            ConditionKind.IsFalse => value == 0f,
            ConditionKind.Equals => value == Value,
            ConditionKind.Greater => value > Value,
            _ => value < Value,
        };
    }
}
