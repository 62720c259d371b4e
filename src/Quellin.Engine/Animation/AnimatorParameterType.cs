/*
 * Recorded beside each parameter's default, while the values themselves are floats.
 */
namespace Quellin.Engine;

public enum AnimatorParameterType
{
    Bool,
    Int,
    Float,
}
