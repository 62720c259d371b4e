/*
 * Turns a gesture into its glove picture and places that as a 380 x 380 image on a panel.
 */
using System.Numerics;
using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>The small picture of a gesture on an instruction panel: the glove doing it.</summary>
internal static class GesturePictogram
{
    /// <summary>
    /// The switch binds tighter than the plus, so the folder precedes its result: SWIPE_2 gives
    /// "images/gestures/swipe". Gestures not listed show the tap.
    /// </summary>
    public static string ImageOf(InputType gesture) => "images/gestures/" + gesture switch
    {
        InputType.DOUBLE_TAP_1 or InputType.DOUBLE_TAP_2 => "double-tap",
        InputType.LONG_PRESS_1 => "long-press",
        InputType.SWIPE_H => "swipe-h",
        InputType.SWIPE_V => "swipe-v",
        InputType.SWIPE_1 or InputType.SWIPE_2 => "swipe",
        _ => "tap",
    };

    public static SceneObject Build(EngineHost host, Transform parent, Vector2 position, InputType gesture)
    {
        SceneObject picture = UiParts.Rect("gesture", parent, UiParts.Centre, position, new Vector2(380f, 380f));
        UiParts.Image(picture, host.Resources.LoadSprite(ImageOf(gesture)), Color.White);
        return picture;
    }
}
