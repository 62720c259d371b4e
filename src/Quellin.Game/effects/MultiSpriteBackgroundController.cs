using Quellin.Engine;

namespace quellin;

/// <summary>Loads the layers of one background set from "<see cref="BaseTemplatePath"/> + setting + "/" + layer".</summary>
public sealed class MultiSpriteBackgroundController : Component
{
    /// <summary>Folder of the layer templates, with its trailing separator.</summary>
    public string BaseTemplatePath = string.Empty;

    /// <summary>Layer names, in loading order.</summary>
    public string[] Layers = [];

    public void Init(string setting, float offset) => loadLayers(setting, offset);

    internal void loadLayers(string setting, float offset)
    {
        foreach (string layer in Layers)
        {
            loadLayer(layer, setting, offset);
        }
    }

    private void loadLayer(string layer, string setting, float offset)
    {
        SceneObject? instance = ResourceManager.Load<SceneObject>(BaseTemplatePath + setting + "/" + layer);
        if (instance == null)
        {
            return;
        }
        instance.GetComponent<MultiSpriteBackground>()?.Init(offset);
        instance.Transform.SetParent(Transform);
    }
}
