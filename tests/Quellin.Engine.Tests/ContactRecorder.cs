namespace Quellin.Engine.Tests;

/// <summary>Notes the name of every object it is told it touched.</summary>
internal sealed class ContactRecorder : Component
{
    public List<string> Others { get; } = [];

    protected internal override void OnContact(SceneObject other) => Others.Add(other.Name);
}
