using TileTrio.Engine;

namespace TileTrio;

/// <summary>The moves every popup's reveal timeline is made of; they know the kit's pieces and nothing of the popups.</summary>
public static class PopupSteps
{
    /// <summary>Activates an element and plays its entrance.</summary>
    public static void Show(SceneObject obj)
    {
        obj.SetActive(true);
        obj.GetComponent<LMUIView>()?.ShowView();
    }

    /// <summary>Switches an element off first, so its entrance plays again from the start.</summary>
    public static void Replay(SceneObject obj)
    {
        obj.SetActive(false);
        Show(obj);
    }

    /// <summary>Plays an element's exit; it switches itself off at the end.</summary>
    public static void Hide(SceneObject obj)
    {
        var view = obj.GetComponent<LMUIView>();
        if (view != null) view.HideView();
        else obj.SetActive(false);
    }

    /// <summary>The face of a button that cannot be used now: greyed, so the player sees it before tapping.</summary>
    public static readonly Color DisabledTint = new(0.62f, 0.64f, 0.7f, 1f);

    /// <summary>Switches a button on or off and shows which, on its picture.</summary>
    public static void SetUsable(LMUIButton button, bool usable)
    {
        button.Interactable = usable;
        var image = button.sceneObject.GetComponent<Image>();
        if (image != null) image.color = usable ? Color.white : DisabledTint;
    }

    /// <summary>Removes every child, e.g. the reward pictures of the previous opening.</summary>
    public static void DestroyChildren(Transform parent)
    {
        for (int i = 0; i < parent.childCount; i++) SceneObject.Destroy(parent.GetChild(i).sceneObject);
    }
}
