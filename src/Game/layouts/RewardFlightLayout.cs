using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>The layer of flying reward icons, above everything else on a screen, and the counters they fly to.</summary>
public static class RewardFlightLayout
{
    public const int POOL_SIZE = 24;
    private static readonly Vector2 IconSize = new(96f, 96f);

    public static RewardFlight Build(Transform canvas)
    {
        var layer = UiBuild.Stretch("RewardFlight", canvas);
        var flight = layer.sceneObject.AddComponent<RewardFlight>();
        flight.layer = layer;
        flight.icons = new Image[POOL_SIZE];
        for (int i = 0; i < POOL_SIZE; i++)
        {
            var icon = UiBuild.Image("Icon" + i, layer, "ui/icon_coin", UiBuild.Center, IconSize, Vector2.Zero);
            icon.preserveAspect = true;
            flight.icons[i] = icon;
        }
        return flight;
    }

    /// <summary>A power-up count that its bought or won items fly to, landing on the button.</summary>
    public static FlyingCounter AddCounter(Label count, RectTransform button, string icon)
    {
        var counter = count.sceneObject.AddComponent<FlyingCounter>();
        counter.landing = button;
        counter.icon = UiBuild.LoadSprite(icon);
        counter.show = value => count.text = value.ToString();
        return counter;
    }
}
