using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// Greys a price button while the player has fewer coins than it asks, so the player sees it before tapping; the button
/// stays usable, and the tap still leads to the "Not enough" answer. A button switched off for another reason keeps the
/// look it was given.
/// </summary>
public sealed class PriceTag : Behaviour
{
    public LMUIButton button = null!;
    public Image face = null!;
    public int price;

    private int _shown = -1;

    protected override void OnEnable() => _shown = -1;

    protected override void Update()
    {
        if (!button.Interactable)
        {
            _shown = -1;
            return;
        }
        int look = Config.currCoin >= price ? 1 : 0;
        if (look == _shown) return;
        _shown = look;
        face.color = look == 1 ? Color.white : PopupSteps.DisabledTint;
    }

    /// <summary>Puts a tag on a button whose picture is its face.</summary>
    public static PriceTag Add(LMUIButton button, int price)
    {
        var tag = button.sceneObject.AddComponent<PriceTag>();
        tag.button = button;
        tag.face = button.sceneObject.GetComponent<Image>()!;
        tag.price = price;
        return tag;
    }
}
