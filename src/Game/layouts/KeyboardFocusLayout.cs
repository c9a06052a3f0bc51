using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>The keyboard's and pad's focus of a screen: its ring, drawn on the canvas over everything, and what it serves.</summary>
public static class KeyboardFocusLayout
{
    public static KeyboardFocus Build(SceneObject screen, Transform canvas, PopupStack? popupStack, LMUIButton? btnMain)
    {
        var focus = screen.AddComponent<KeyboardFocus>();
        focus.popupStack = popupStack;
        focus.btnMain = btnMain;
        // Takes no touches: a ring over a button must not stand between the button and the tap that a key stands for.
        focus.imgFocus = UiBuild.Image("FocusRing", canvas, "ui/focus_ring", UiBuild.Center, new Vector2(200f, 200f), Vector2.Zero);
        return focus;
    }
}
