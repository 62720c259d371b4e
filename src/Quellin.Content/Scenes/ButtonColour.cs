using Quellin.Engine;

namespace Quellin.Content;

/// <summary>One colour of the interface's keys: its picture and the plain colour shown when the picture is missing.</summary>
internal readonly record struct ButtonColour(string Name, Color Fallback)
{
    public static readonly ButtonColour Green = new("green", Color.FromHex("#5ccb5f"));
    public static readonly ButtonColour Red = new("red", Color.FromHex("#f0555a"));
    public static readonly ButtonColour Blue = new("blue", Color.FromHex("#4fa3e0"));
    public static readonly ButtonColour Orange = new("orange", Color.FromHex("#ff9f1c"));
    public static readonly ButtonColour Purple = new("purple", Color.FromHex("#9b7bff"));

    public string SpritePath => "images/ui/button-" + Name;
}
