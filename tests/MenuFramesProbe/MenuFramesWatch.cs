using TileTrio.Desktop;
using TileTrio.Engine;

namespace TileTrio.MenuFramesProbe;

/// <summary>
/// Looks at what each of the menu's first frames drew in the window: nothing of the buttons its entrance brings in
/// later, and a coin label, once drawn, that shows the balance. Quits after those frames.
/// </summary>
public sealed class MenuFramesWatch : IFrameWatch
{
    public const int FramesChecked = 3;

    private readonly DrawList _drawn = new();
    private readonly string _coins;
    private int _menuFrames;

    public MenuFramesWatch(int coins) { _coins = coins.ToString(System.Globalization.CultureInfo.InvariantCulture); }

    /// <summary>What was wrong, one line each; empty when every checked frame was right.</summary>
    public readonly List<string> faults = new();

    public bool sawMenu => _menuFrames > 0;

    public void FrameStarting() { }

    public void DrawStarting() { }

    public void FrameShown()
    {
        var menu = MenuManager.instance;
        if (menu == null || SceneManager.activeSceneName != MenuScene.NAME) return;
        _menuFrames++;
        // Nothing has run since the frame was drawn, so this is the list the window just painted.
        FrameRenderer.Build(_drawn);
        foreach (ref readonly var c in _drawn.AsSpan())
        {
            if (Under(c.owner, menu.btnPlay.transform) && _menuFrames == 1) faults.Add($"menu frame {_menuFrames} drew the Play button before its entrance");
            if (Under(c.owner, menu.btnParty.transform) && _menuFrames == 1) faults.Add($"menu frame {_menuFrames} drew the hidden star button");
            if (c.owner == menu.coinGroup.txtCoin.sceneObject && c.text != _coins) faults.Add($"menu frame {_menuFrames} drew the coins as \"{c.text}\", not \"{_coins}\"");
        }
        if (_menuFrames >= FramesChecked) Application.Quit();
    }

    private static bool Under(SceneObject? obj, Transform root)
    {
        for (var t = obj?.transform; t != null; t = t.parent)
            if (t == root) return true;
        return false;
    }
}
