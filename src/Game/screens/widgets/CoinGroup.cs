using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>A label that always shows the player's coins and bounces whenever the amount changes.</summary>
public sealed class CoinGroup : Behaviour
{
    public Label txtCoin = null!;

    protected override void Start()
    {
        Config.OnChangeCoin += OnChangeCoin;
        ShowCoin();
    }

    protected override void OnDestroy() => Config.OnChangeCoin -= OnChangeCoin;

    public void ShowCoin() => Bounce(txtCoin);

    /// <summary>The argument is ignored: the label always shows the stored balance.</summary>
    public void OnChangeCoin(int coinValue) => ShowCoin();

    /// <summary>Shows the balance on a label and bounces it from its rest size; a bounce under way starts over.</summary>
    internal static void Bounce(Label label)
    {
        var t = label.transform;
        Tweens.KillTweensOf(t);
        label.text = Config.currCoin.ToString();
        t.localScale = Vector3.One;
        Tweens.PunchScale(t, new Vector3(0.3f, 0.3f, 0.3f), 0.2f, 10, 2f)
            .SetEase(Ease.InOutBack)
            .SetRelative()
            .SetLoops(3, LoopType.Restart);
    }
}
