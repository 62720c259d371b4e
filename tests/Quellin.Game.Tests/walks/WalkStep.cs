using System.Globalization;

namespace quellin.Tests;

/// <summary>One action of a player on the headless game. Printed as C#, so that a failing walk pastes into a test.</summary>
public readonly record struct WalkStep(StepKind Kind, int Argument)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"new({nameof(StepKind)}.{Kind}, {Argument})");
}
