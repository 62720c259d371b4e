namespace Quellin.Engine;

/// <summary>
/// Which loaded scenes use which textures: every texture a frame draws belongs to the scenes loaded beside the
/// main one (to the main scene when it is alone). Once a scene is unloaded, the textures no loaded scene has drawn
/// are handed out to be released, so that only what the scenes on show use stays on the GPU.
/// </summary>
public sealed class TextureOwners
{
    private readonly Dictionary<Scene, HashSet<Texture>> owned = [];
    private readonly List<Scene> gone = [];
    private readonly List<Texture> released = [];

    /// <summary>Notes a texture that a scene may show before it is drawn.</summary>
    public void Claim(Scene scene, Texture texture)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(texture);
        Owned(scene).Add(texture);
    }

    /// <summary>Notes the textures of a drawn frame, and returns those that no loaded scene uses any more.</summary>
    public IReadOnlyList<Texture> Update(SceneManager scenes, DrawList frame)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        ArgumentNullException.ThrowIfNull(frame);
        released.Clear();
        Scene? main = scenes.MainScene;
        IReadOnlyList<Scene> loaded = scenes.Loaded;
        bool alone = loaded.Count == 1 && loaded[0] == main;
        ReadOnlySpan<DrawCommand> commands = frame.Commands;
        for (int s = 0; s < loaded.Count; s++)
        {
            Scene scene = loaded[s];
            if (scene == main && !alone)
            {
                continue;
            }
            HashSet<Texture> textures = Owned(scene);
            for (int i = 0; i < commands.Length; i++)
            {
                if (commands[i].Texture is Texture texture)
                {
                    textures.Add(texture);
                }
            }
        }
        Collect();
        return released;
    }

    private HashSet<Texture> Owned(Scene scene)
    {
        if (!owned.TryGetValue(scene, out HashSet<Texture>? textures))
        {
            textures = [];
            owned[scene] = textures;
        }
        return textures;
    }

    private void Collect()
    {
        gone.Clear();
        foreach (Scene scene in owned.Keys)
        {
            if (!scene.IsLoaded)
            {
                gone.Add(scene);
            }
        }
        for (int g = 0; g < gone.Count; g++)
        {
            owned.Remove(gone[g], out HashSet<Texture>? textures);
            foreach (Texture texture in textures!)
            {
                if (!IsOwned(texture))
                {
                    released.Add(texture);
                }
            }
        }
    }

    private bool IsOwned(Texture texture)
    {
        foreach (HashSet<Texture> textures in owned.Values)
        {
            if (textures.Contains(texture))
            {
                return true;
            }
        }
        return false;
    }
}
