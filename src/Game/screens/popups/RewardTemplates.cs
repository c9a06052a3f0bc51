using TileTrio.Engine;

namespace TileTrio;

/// <summary>The four reward-picture templates of a popup, one per kind of goods.</summary>
public sealed class RewardTemplates<T> where T : Component
{
    public Template<T> coin = null!;
    public Template<T> undo = null!;
    public Template<T> suggest = null!;
    public Template<T> shuffle = null!;

    public Template<T> For(Config.SHOPITEM shopItemType) => shopItemType switch
    {
        Config.SHOPITEM.UNDO => undo,
        Config.SHOPITEM.SUGGEST => suggest,
        Config.SHOPITEM.SHUFFLE => shuffle,
        _ => coin,
    };
}
