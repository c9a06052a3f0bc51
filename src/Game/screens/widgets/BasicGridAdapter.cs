using System.Collections;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// Feeds the level list: builds one model per level half a second after it first starts, hands the count to the
/// virtual grid, and fills each cell the grid binds with the level of its index.
/// </summary>
public sealed class BasicGridAdapter : Behaviour
{
    public const int LEVEL_COUNT = 1000;
    public const float FETCH_DELAY = 0.5f;

    public VirtualGrid grid = null!;
    public List<MyGridItemModel> Data = null!;

    private readonly Dictionary<RectTransform, MyGridItemViewsHolder> _holders = new();

    protected override void Start()
    {
        Data = new List<MyGridItemModel>(LEVEL_COUNT);
        grid.Bind = BindCell;
        grid.itemCount = 0;
        RetrieveDataAndUpdate(LEVEL_COUNT);
    }

    public void RetrieveDataAndUpdate(int count) => StartRoutine(FetchMoreItemsFromDataSourceAndUpdate(count));

    public IEnumerator FetchMoreItemsFromDataSourceAndUpdate(int count)
    {
        yield return Wait.ForSeconds(FETCH_DELAY);
        int first = Data.Count + 1;
        var models = new MyGridItemModel[count];
        for (int i = 0; i < count; i++)
        {
            int level = first + i;
            var info = new InfoLevel(level, 0);
            if (Config.currDic_LevelStars.TryGetValue(level, out int star)) info.star = star;
            models[i] = new MyGridItemModel(info);
        }
        OnDataRetrieved(models);
    }

    public void OnDataRetrieved(MyGridItemModel[] newItems)
    {
        Data.AddRange(newItems);
        grid.itemCount = Data.Count;
        // Open the list where the player is, not at level 1 far above it.
        grid.ScrollToIndex(Config.currLevel - 1);
    }

    public void UpdateCellViewsHolder(MyGridItemViewsHolder newOrRecycled)
    {
        var model = Data[newOrRecycled.ItemIndex];
        newOrRecycled.itemLevel.SetInitItemLevel(model.infoLevel);
    }

    private void BindCell(RectTransform cell, int index)
    {
        if (!_holders.TryGetValue(cell, out var holder))
        {
            holder = new MyGridItemViewsHolder(cell);
            _holders.Add(cell, holder);
        }
        holder.ItemIndex = index;
        UpdateCellViewsHolder(holder);
    }
}
