using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>The moves every popup's reveal timeline is made of.</summary>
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

    /// <summary>Makes one reward picture per entry under <paramref name="content"/>, in order, and spaces them in a row.</summary>
    public static void BuildRewardRow(RewardTemplates<RewardItem> templates, Transform content,
        IReadOnlyList<ConfigItemShopData> datas, List<RewardItem> items, float spacing)
    {
        items.Clear();
        for (int i = 0; i < datas.Count; i++)
        {
            var item = templates.For(datas[i].shopItemType).Instantiate(content);
            item.InitSpinItem(datas[i]);
            items.Add(item);
        }
        ArrangeRow(items, spacing);
    }

    /// <summary>Spaces a row of reward pictures evenly around the row's centre, in the order they were added.</summary>
    public static void ArrangeRow(IReadOnlyList<RewardItem> items, float spacing)
    {
        float first = -(items.Count - 1) * spacing * 0.5f;
        for (int i = 0; i < items.Count; i++)
            ((RectTransform)items[i].transform).anchoredPosition = new Vector2(first + i * spacing, 0f);
    }
}
