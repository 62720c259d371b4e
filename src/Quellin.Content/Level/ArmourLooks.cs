using System.Numerics;
using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>
/// The two looks of the armoured kinds on their instruction cards: open, when a gesture works ("Go"), and armed or
/// closed, when it must wait ("Wait"), each built from the kind's own layers; and the words that say what to wait for.
/// </summary>
internal static class ArmourLooks
{
    public const string GoWord = "Go";
    public const string WaitWord = "Wait";

    private static readonly Color GoColor = Color.FromHex("#1f6b2a");
    private static readonly Color WaitColor = Color.FromHex("#a3202a");
    private static readonly Vector2 LookSize = new(230f, 230f);
    private static readonly Vector2 CaptionSize = new(230f, 64f);

    private static readonly Dictionary<string, (string[] Open, string[] Armed, string WaitFor)> Kinds = new(StringComparer.Ordinal)
    {
        ["virus02"] = (["body", "face-scared"], ["closed"], "Wait for the shell to open"),
        ["virus03"] = (["body", "face-idle"], ["body", "face-smug", "shell"], "Wait for the shield to drop"),
        ["virus04"] = (["body", "face-idle"], ["body-armed", "face-angry"], "Wait for the spikes to fold"),
        ["virus05"] = (["body", "face-idle"], ["blades", "body", "face-angry"], "Wait for the blades to stop"),
    };

    public static bool IsArmoured(string type) => Kinds.ContainsKey(type);

    /// <summary>"Wait for the spikes to fold," over "then press and hold it": what to wait for, then the card's own action.</summary>
    public static string WaitWords(string type, string action) =>
        Kinds.TryGetValue(type, out var kind) ? kind.WaitFor + ",\nthen " + LowerFirst(action) : "";

    /// <summary>The open look at <paramref name="open"/> and the armed look at <paramref name="armed"/>, each with its word under it.</summary>
    public static void Build(EngineHost host, Transform panel, string type, Vector2 open, Vector2 armed)
    {
        (string[] openLayers, string[] armedLayers, _) = Kinds[type];
        Look(host, panel, type, "open-look", openLayers, open, GoWord, GoColor);
        Look(host, panel, type, "armed-look", armedLayers, armed, WaitWord, WaitColor);
    }

    private static void Look(EngineHost host, Transform panel, string type, string name, string[] layers, Vector2 at, string word, Color color)
    {
        SceneObject look = UiParts.Rect(name, panel, UiParts.Centre, at, LookSize);
        foreach (string layer in layers)
        {
            UiParts.Image(UiParts.Fill(name + "-" + layer, look.Transform), host.Resources.LoadSprite("images/enemies/" + type + "/" + layer), Color.White);
        }
        SceneObject caption = UiParts.Rect(name + "-word", panel, UiParts.Centre, at - new Vector2(0f, (LookSize.Y + CaptionSize.Y) / 2f), CaptionSize);
        UiParts.Text(caption, word, 52f, color);
    }

    private static string LowerFirst(string words) => words.Length == 0 ? words : char.ToLowerInvariant(words[0]) + words[1..];
}
