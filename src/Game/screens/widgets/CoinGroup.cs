using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// A label that shows the player's coins and bounces whenever the amount shown changes. With a flying counter on it,
/// coins that were granted fly in and are counted as they land.
/// </summary>
public sealed class CoinGroup : Behaviour
{
    public Label txtCoin = null!;
    public FlyingCounter? counter;

    protected override void Start()
    {
        Config.OnChangeCoin += OnChangeCoin;
        if (counter != null) counter.show = value => Bounce(txtCoin, value);
        counter?.show(counter.shown);
        ShowCoin();
    }

    protected override void OnDestroy() => Config.OnChangeCoin -= OnChangeCoin;

    public void ShowCoin() => Show(txtCoin, counter);

    /// <summary>The argument is ignored: the label always follows the stored balance.</summary>
    public void OnChangeCoin(int coinValue) => ShowCoin();

    /// <summary>The stored balance, through the counter when there is one.</summary>
    internal static void Show(Label label, FlyingCounter? counter)
    {
        if (counter != null) counter.SetStored(Config.currCoin);
        else Bounce(label, Config.currCoin);
    }

    /// <summary>Shows an amount on a label and bounces it from its rest size; a bounce under way starts over.</summary>
    internal static void Bounce(Label label, int value)
    {
        var t = label.transform;
        Tweens.KillTweensOf(t);
        label.text = value.ToString();
        t.localScale = Vector3.One;
        Tweens.PunchScale(t, new Vector3(0.3f, 0.3f, 0.3f), 0.2f, 10, 2f)
            .SetEase(Ease.InOutBack)
            .SetRelative()
            .SetLoops(3, LoopType.Restart);
    }
}
