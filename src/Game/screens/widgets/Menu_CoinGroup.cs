using TileTrio.Engine;

namespace TileTrio;

/// <summary>The menu's coin display, with a plus button that opens the shop.</summary>
public sealed class Menu_CoinGroup : Behaviour
{
    public LMUIButton btnAddCoin = null!;
    public Label txtCoin = null!;

    protected override void Start()
    {
        btnAddCoin.OnPointerClickCallBack_Completed.AddListener(TouchAddCoin);
        Config.OnChangeCoin += OnChangeCoin;
        ShowCoin();
    }

    protected override void OnDestroy() => Config.OnChangeCoin -= OnChangeCoin;

    public void ShowCoin() => CoinGroup.Bounce(txtCoin);

    public void OnChangeCoin(int coinValue) => ShowCoin();

    public void TouchAddCoin() => MenuManager.instance?.shopPopup?.OpenPopup();
}
