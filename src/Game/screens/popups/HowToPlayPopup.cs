namespace TileTrio;

/// <summary>
/// "How to play": the rules in pictures, one section each (the bar of seven slots, covered tiles, the draining stars,
/// the power-ups). Opened from the settings, and once by the menu after the first level.
/// </summary>
public sealed class HowToPlayPopup : PagePopup<HowToPlayPopup>
{
    public void OpenHowToPlayPopup() => OpenPage();
}
