using System.Collections;
using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The game scene's controller: picks the level, loads its layout (which brings the board), owns the game state
/// while the scene runs and turns the board's win and loss into the end of the play.
/// </summary>
public sealed class GamePlayManager : Behaviour
{
    public const string LEVEL_PATH = "NewLevel/Level";

    public static GamePlayManager? instance;

    public int level = 1;
    /// <summary>Layout setting: play <see cref="level"/> as set in the layout instead of the profile's level.</summary>
    public bool isTest;
    /// <summary>Layout setting read by the board: tall boards are moved down to make room.</summary>
    public bool isPlayTest;
    public bool isRevive;
    /// <summary>Where the board's slot bar is placed.</summary>
    public Transform slotBGTranform = null!;
    public SceneObject? levelGame;
    public SceneObject? tut1Obj;
    public SceneObject? tut2Obj;
    public SceneObject? handGuild;
    public float timeAutoSuggest_Shuffle;
    public bool isShowAutoSuggest_Shuffle;

    protected override void Awake()
    {
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        isRevive = false;
        if (!isTest) ChooseLevel();
        if (level > Config.MAX_LEVEL) level = Config.MAX_LEVEL;
        if (level == 0) level = 1;
        Config.gameState = Config.GAME_STATE.START;
        LoadLevelGame();
    }

    private void ChooseLevel()
    {
        GameApp.TakeLaunchLevel();
        if (!Config.isSelectLevel)
        {
            level = Config.GetCurrLevel_Stored();
            return;
        }
        Config.isSelectLevel = false;
        level = Config.currSelectLevel;
    }

    public void LoadLevelGame()
    {
        if (level == 0) level = 1;
        var template = Resources.Load<Template<GameLevelManager>>(LEVEL_PATH + level);
        if (template == null) return;
        var board = template.Instantiate();
        levelGame = board.sceneObject;
        Log.Debug("slotBGTranform:" + slotBGTranform.position);
        board.InitSlotPosition(slotBGTranform.position);
        StartRoutine(InitSlotPosition_IEnumerator());
    }

    /// <summary>Once the screen has settled, the bar follows its marker again.</summary>
    private IEnumerator InitSlotPosition_IEnumerator()
    {
        yield return Wait.ForSeconds(0.02f);
        Log.Debug("slotBGTranform:" + slotBGTranform.position);
        GameLevelManager.instance?.InitSlotPosition(slotBGTranform.position);
    }

    /// <summary>The board has finished its opening: taps are taken from now on.</summary>
    public void SetStartPlayingGame()
    {
        Log.Debug("SetStartPlayingGameSetStartPlayingGame");
        Config.gameState = Config.GAME_STATE.PLAYING;
        if (Config.CheckTutorial_1()) ShowTut1();
        Log.Debug("SetStartPlayingGame:" + level);
    }

    /// <summary>A triple was removed; the star meter takes it from here once the header exists.</summary>
    public void SetAddScore()
    {
        Log.Debug("SetAddScore");
    }

    /// <summary>A hint was found and is being played: one hint is spent.</summary>
    public void SetSuggestSuccess()
    {
        int count = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST);
        if (count > 0) Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST, count - 1);
    }

    public void SetGameWin()
    {
        if (Config.gameState == Config.GAME_STATE.WIN) return;
        Config.gameState = Config.GAME_STATE.WIN;
        Config.SetCurrLevel(level + 1);
        Config.currSelectLevel = Config.currLevel;
    }

    public void SetGameLose()
    {
        if (Config.gameState == Config.GAME_STATE.LOSE) return;
        Config.gameState = Config.GAME_STATE.LOSE;
    }

    /// <summary>The lose popup's revive succeeded: play goes on with the bar emptied by the board.</summary>
    public void SetRevive_Success()
    {
        isRevive = true;
        Config.gameState = Config.GAME_STATE.PLAYING;
    }

    public void ShowTut1()
    {
        tut1Obj?.SetActive(true);
        GameLevelManager.instance?.ShowTut1_HandGuild();
    }

    public void HideTut1()
    {
        tut1Obj?.SetActive(false);
        Config.SetTut_1_Finished();
    }

    /// <summary>The undo lesson: tiles wait until the player has tried the undo button.</summary>
    public void ShowTut2()
    {
        Config.isShowTut2 = true;
        tut2Obj?.SetActive(true);
    }

    public void HideTut2()
    {
        tut2Obj?.SetActive(false);
        Config.isShowTut2 = false;
        Config.SetTut_2_Finished();
    }

    /// <summary>Any action of the player puts the idle prompt away and starts its count again.</summary>
    public void HideTut_HandGuide()
    {
        if (handGuild != null)
        {
            SceneObject.Destroy(handGuild);
            handGuild = null;
        }
        timeAutoSuggest_Shuffle = 0f;
        isShowAutoSuggest_Shuffle = false;
    }
}
