using System.Collections.Generic;
using TileTrio.Engine;

namespace TileTrio;

public sealed class RewardPopup : Behaviour
{
    public static RewardPopup? instance;

    protected override void Awake() => instance = this;

    public void OpenRewardPopup(List<ConfigItemShopData> _listDatas, bool _isShowCollectx2) => sceneObject.SetActive(true);
}
