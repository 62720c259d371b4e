namespace Quellin.Tests.Shared;

/// <summary>The test makes the engine catch failures on purpose, to see how it carries on.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ExpectsCaughtFailuresAttribute : Attribute;
