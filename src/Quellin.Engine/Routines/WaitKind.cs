/*
 * Selects a wait's resume test; NextFrame is zero, matching default(Wait).
 */
namespace Quellin.Engine;

public enum WaitKind
{
    NextFrame,
    Seconds,
    Until,
}
