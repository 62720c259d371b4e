/*
 * Selects the comparison in AnimatorCondition.Holds; IsTrue and IsFalse ignore its Value.
 */
namespace Quellin.Engine;

public enum ConditionKind
{
    IsTrue,
    IsFalse,
    Equals,
    Greater,
    Less,
}
