using TileTrio.Engine;

namespace TileTrio;

/// <summary>The menu's coin display, with a plus button that opens the shop.</summary>
public sealed class Menu_CoinGroup : Behaviour
{
    public LMUIButton btnAddCoin = null!;
    public Label txtCoin = null!;
    public FlyingCounter? counter;

    protected override void Start()
    {
        btnAddCoin.OnPointerClickCallBack_Completed.AddListener(TouchAddCoin);
        if (counter != null) counter.show = value => CoinGroup.Bounce(txtCoin, value);
        counter?.show(counter.shown);
        Config.OnChangeCoin += OnChangeCoin;
        ShowCoin();
    }

    protected override void OnDestroy() => Config.OnChangeCoin -= OnChangeCoin;

    public void ShowCoin() => CoinGroup.Show(txtCoin, counter);

    public void OnChangeCoin(int coinValue) => ShowCoin();

    public void TouchAddCoin() => MenuManager.instance?.shopPopup?.OpenPopup();
}
