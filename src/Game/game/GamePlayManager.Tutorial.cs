using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>The button lessons of levels 2 to 4, the hands this screen shows and the idle prompt.</summary>
public sealed partial class GamePlayManager
{
    // Drawing positions of the power-up buttons among their siblings once a lesson has put them back.
    private const int UNDO_SIBLING = 1;
    private const int SUGGEST_SIBLING = 2;
    private const int SHUFFLE_SIBLING = 3;

    public void ShowTut1()
    {
        tut1Obj.SetActive(true);
        GameLevelManager.instance?.ShowTut1_HandGuild_First();
    }

    public void HideTut1()
    {
        tut1Obj.SetActive(false);
        Lessons.Finish(Lessons.TAP);
    }

    public void ShowTut2()
    {
        Lessons.SetShowing(Lessons.UNDO, true);
        btnUndo.transform.SetAsLastSibling();
        tut2Obj.SetActive(true);
        ShowTut2_HandGuild();
    }

    public void HideTut2()
    {
        DestroyHand();
        tut2Obj.SetActive(false);
        btnUndo.transform.SetSiblingIndex(UNDO_SIBLING);
        Lessons.Finish(Lessons.UNDO);
    }

    public void ShowTut2_HandGuild() => PointHandAt(btnUndo);

    public void ShowTut3()
    {
        Lessons.SetShowing(Lessons.HINT, true);
        btnSuggest.transform.SetAsLastSibling();
        tut3Obj.SetActive(true);
        ShowTut3_HandGuild();
    }

    public void HideTut3()
    {
        HideTut_HandGuide();
        tut3Obj.SetActive(false);
        btnSuggest.transform.SetSiblingIndex(SUGGEST_SIBLING);
        Lessons.Finish(Lessons.HINT);
    }

    public void ShowTut3_HandGuild() => PointHandAt(btnSuggest);

    public void ShowTut4()
    {
        Lessons.SetShowing(Lessons.SHUFFLE, true);
        btnShuffle.transform.SetAsLastSibling();
        tut4Obj.SetActive(true);
        ShowTut4_HandGuild();
    }

    public void HideTut4()
    {
        HideTut_HandGuide();
        tut4Obj.SetActive(false);
        btnShuffle.transform.SetSiblingIndex(SHUFFLE_SIBLING);
        Lessons.Finish(Lessons.SHUFFLE);
    }

    public void ShowTut4_HandGuild() => PointHandAt(btnShuffle);

    // Opening a popup takes the hand away with the idle prompt; a lesson still up needs it back on its button.
    private void ShowLessonHandAgain()
    {
        switch (Lessons.ButtonLessonUp(level))
        {
            case Lessons.UNDO: ShowTut2_HandGuild(); break;
            case Lessons.HINT: ShowTut3_HandGuild(); break;
            case Lessons.SHUFFLE: ShowTut4_HandGuild(); break;
        }
    }

    /// <summary>The hint of the first win: the hand points at the win popup's next-level button, once per profile.</summary>
    public void ShowTut_NextLevel(Vector3 position)
    {
        if (Config.GetTut_Finished(Config.TUT.TUT_NEXTLEVEL_LEVEL1)) return;
        Config.SetTut_Finished(Config.TUT.TUT_NEXTLEVEL_LEVEL1);
        if (handGuild != null) return;
        handGuild = CreateHand("HandGuide");
        if (handGuild != null) handGuild.transform.position = new Vector3(position.X, position.Y, 0f);
    }

    /// <summary>Puts the button hand on a button, reusing the hand already shown.</summary>
    private void PointHandAt(LMUIButton button)
    {
        handGuild ??= CreateHand("HandGuide2");
        if (handGuild == null) return;
        var p = button.transform.position;
        handGuild.transform.position = new Vector3(p.X, p.Y, 0f);
        // The layout moves the buttons when the window is resized; the hand goes with its button.
        var guide = handGuild.GetComponent<HandGuide>();
        if (guide != null) guide.follow = button.transform;
    }

    private SceneObject? CreateHand(string path)
    {
        var template = Resources.Load<Template<Transform>>(path);
        if (template == null) return null;
        var hand = template.Instantiate(transform).sceneObject;
        hand.transform.SetAsLastSibling();
        return hand;
    }

    private void DestroyHand()
    {
        if (handGuild == null) return;
        SceneObject.Destroy(handGuild);
        handGuild = null;
    }

    /// <summary>Any action clears the prompt and restarts the idle count.</summary>
    public void HideTut_HandGuide()
    {
        DestroyHand();
        timeAutoSuggest_Shuffle = 0f;
        isShowAutoSuggest_Shuffle = false;
    }

    private void UpdateAutoSuggest()
    {
        if (Config.gameState != Config.GAME_STATE.PLAYING || level < 5 || isShowAutoSuggest_Shuffle) return;
        timeAutoSuggest_Shuffle += Time.deltaTime;
        if (timeAutoSuggest_Shuffle >= Config.AUTO_TIME_TO_SUGGEST_SHUFFLE) ShowAutoSuggest_Shuffle();
    }

    private void ShowAutoSuggest_Shuffle()
    {
        timeAutoSuggest_Shuffle = 0f;
        isShowAutoSuggest_Shuffle = true;
        // No hand points past an open popup at a button it covers.
        if (popupStack.HasOpen) return;
        var board = GameLevelManager.instance;
        if (board != null && board.CheckSuggestAvaiable() && Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST) >= 1)
            ShowTut3_HandGuild();
        else if (Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE) >= 1)
            ShowTut4_HandGuild();
        else
            ShowTut3_HandGuild();
    }
}
