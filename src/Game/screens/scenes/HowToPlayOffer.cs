using System.Collections;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// Opens "How to play" by itself once: on the first visit to the menu after the first level, once the menu's entrance
/// has played, and only over an empty screen (otherwise a later visit offers it). A run started to show another popup
/// is left alone.
/// </summary>
public sealed class HowToPlayOffer : Behaviour
{
    /// <summary>After the menu's entrance, whose last button comes in at 0.75 s.</summary>
    public const float DELAY = 1.2f;

    protected override void Start()
    {
        if (LaunchOptions.current.show != null || !Config.CheckHowToPlayOffer()) return;
        StartRoutine(Offer_IEnumerator());
    }

    private static IEnumerator Offer_IEnumerator()
    {
        yield return Wait.ForSeconds(DELAY);
        var menu = MenuManager.instance;
        if (menu == null || menu.lockGroup.activeSelf || menu.popupStack?.Top != null) yield break;
        Config.SetHowToPlayOffered();
        menu.OpenHowToPlayPopup();
    }
}
