using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>The board's side of the level-1 lesson: the hand over the next lesson tile, and the lesson's end.</summary>
public sealed partial class GameLevelManager
{
    public const string HAND_GUIDE = "HandGuide";

    /// <summary>The lesson's start: the hand over the first lesson tile.</summary>
    public void ShowTut1_HandGuild_First() => ShowTut1_HandGuild();

    public void ShowTut1_HandGuild()
    {
        Log.Debug("ShowTut1_HandGuildShowTut1_HandGuild");
        if (listItemTile_Tutorials.Count == 0) return;
        if (handGuild == null)
        {
            var template = Resources.Load<Template<Transform>>(HAND_GUIDE);
            if (template == null) return;
            handGuild = template.Instantiate(transform).sceneObject;
        }
        var tile = listItemTile_Tutorials[0].transform.position;
        Log.Debug("posX:" + tile.X);
        Log.Debug("posY:" + tile.Y);
        Log.Diagnostic("AAAAAAAAA");
        handGuild.transform.position = new Vector3(tile.X, tile.Y, 0f);
    }

    public void SetNextTut1(ItemTile itemTile)
    {
        listItemTile_Tutorials.Remove(itemTile);
        if (listItemTile_Tutorials.Count > 0)
        {
            ShowTut1_HandGuild();
            return;
        }
        if (handGuild != null)
        {
            SceneObject.Destroy(handGuild);
            handGuild = null;
        }
        GamePlayManager.instance?.HideTut1();
        SlotBGRenderer().sortingLayerName = "Default";
    }
}
