/*
 * Builds the UI objects that the kit's tests share. Tests create a canvas first, then place views
 * or buttons on it through Element, and may pass a preset from Timed to make the animation's
 * length known. Button and View configure their components inside a build scope that ends on
 * return, and ScreenPoint gives the position at which the host should tap.
 */
using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio.Game.Tests.UI;

/// <summary>Small UI trees for the kit's tests: a 1080×1920 canvas, buttons and views on it.</summary>
internal static class KitBuild
{
    public static Canvas Canvas()
    {
        var obj = new SceneObject("Canvas", ui: true);
        var canvas = obj.AddComponent<Canvas>();
        obj.AddComponent<CanvasScaler>();
        return canvas;
    }

    public static RectTransform Element(Transform parent, string name, Vector2 position, Vector2 size)
    {
        // For a UI object the transform is a RectTransform, which is what makes this cast valid.
        var rt = (RectTransform)new SceneObject(name, parent, ui: true).transform;
        // Both anchors sit at the parent's centre, so the position is an offset from there: (0,
        // 300) lies 300 units above the middle.
        rt.SetAnchor(new Vector2(0.5f, 0.5f), size);
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>A clickable 200×100 button at a canvas position, its click animation from a preset.</summary>
    public static LMUIButton Button(Transform parent, string name, Vector2 position, ButtonAnimationType type, UIAnimationData? preset)
    {
        using var build = Runtime.BeginBuild();
        var rt = Element(parent, name, position, new Vector2(200, 100));
        rt.sceneObject.AddComponent<Image>();
        rt.sceneObject.AddComponent<UIButton>();
        var b = rt.sceneObject.AddComponent<LMUIButton>();
        b.UseOnPointerClick = true;
        b.OnPointerClick_LMUIButtonBehavior = new LMUIButtonBehavior(type, preset);
        return b;
    }

    public static LMUIView View(Transform parent, UIAnimationData? show, UIAnimationData? hide)
    {
        // The scope is disposed when the method returns, so the behaviours below are assigned
        // while it is still open.
        using var build = Runtime.BeginBuild();
        var rt = Element(parent, "View", new Vector2(0, 200), new Vector2(600, 400));
        var v = rt.sceneObject.AddComponent<LMUIView>();
        // Null turns the behaviour off, yet a behaviour object is still created below, so tests
        // can attach listeners to it either way.
        v.UseShowBehavior = show != null;
        v.ShowBehavior = new LMUIViewBehavior(show);
        v.UseHideBehavior = hide != null;
        v.HideBehavior = new LMUIViewBehavior(hide);
        return v;
    }

    /// <summary>A preset of one scale channel with the given timing.</summary>
    public static UIAnimationData Timed(UIAnimationType type, float delay, float duration)
    {
        var a = new UIAnimation(type);
        a.scale.enabled = true;
        a.scale.startDelay = delay;
        a.scale.duration = duration;
        a.scale.ease = Ease.Linear;
        // From, to and by are all filled in, so one builder serves show, hide, punch and state
        // presets.
        a.scale.from = a.scale.to = new Vector3(0.5f);
        a.scale.by = new Vector3(0.1f);
        return new UIAnimationData($"{type} {delay}+{duration}", a);
    }

    public static Vector2 ScreenPoint(LMUIButton b) => HeadlessHost.UiToScreen((RectTransform)b.transform);
}
