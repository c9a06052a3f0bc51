namespace TileTrio.Engine;

/// <summary>
/// Fades and gates a whole subtree: <see cref="alpha"/> multiplies the colour of every graphic below,
/// <see cref="blocksRaycasts"/> false lets pointer hits pass through the subtree, <see cref="interactable"/>
/// false keeps its buttons from reacting while they still catch the pointer. As a colour target only the alpha
/// counts, so fade tweens drive it like any graphic.
/// </summary>
public sealed class CanvasGroup : Component, IColorTarget
{
    private float _alpha = 1f;

    /// <summary>Multiplies the alpha of everything below, 0 to 1.</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Off: pointer hits pass through the subtree.</summary>
    public bool blocksRaycasts = true;
    /// <summary>Off: the subtree's buttons do not react.</summary>
    public bool interactable = true;

    /// <summary>White with the group's alpha; only the alpha is written.</summary>
    public Color color
    {
        get => new(1f, 1f, 1f, _alpha);
        set => alpha = value.a;
    }

    /// <summary>False when this object or an ancestor carries a non-interactable group.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var t = obj.transform; t != null; t = t.parent)
        {
            var comps = t.sceneObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is CanvasGroup g && !g.interactable) return false;
        }
        return true;
    }
}
