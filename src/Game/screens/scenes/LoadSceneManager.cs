using System.Collections;
using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio;

/// <summary>
/// The loading screen: starts the social SDK, warms the profile, starts the music, and goes on to the menu when
/// analytics is ready or after 2 s, whichever comes first. A start level from the command line skips the menu once.
/// When the host asks, the next screens are rehearsed meanwhile (<see cref="SceneRehearsal"/>), and the screen
/// stays until that is over too, within the same 2 s.
/// </summary>
public sealed class LoadSceneManager : Behaviour
{
    public const float MAX_LOAD_TIME = 2.0f;

    public static LoadSceneManager? instance { get => _instance.value; set => _instance.value = value; }

    // One per world, so two games side by side never share it.
    private static readonly WorldLocal<LoadSceneManager?> _instance = new((LoadSceneManager?)null);

    /// <summary>Set once a scene has been requested; a second request does nothing.</summary>
    public bool isLoadMenu;

    private bool _musicStarted;
    private Rehearsal? _rehearsal;
    private bool _loadWhenRehearsed;
    private float _shownFor;

    protected override void Awake()
    {
        instance = this;
        var social = SdkServices.social;
        if (!social.IsInitialized) social.Init();
        else social.ActivateApp();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        Config.GetSound();
        Config.GetMusic();
        Config.currCoin = Config.GetCoin();
        Config.GetCurrLevel();
        Config.GetLevelStar();
        Config.BeginStats();
        StartRoutine(AfterFirstFrame_IEnumerator());
        StartRoutine(LoadMenuScene_IEnumerator());
    }

    /// <summary>
    /// The loading screen is drawn once before the slower work of the wait, so the window shows it sooner; the music
    /// and the rehearsal's start take a frame each, so neither pushes the page's first bands past the frame's budget.
    /// </summary>
    private IEnumerator AfterFirstFrame_IEnumerator()
    {
        yield return null;
        StartMusic();
        yield return null;
        if (LaunchOptions.current.rehearseScenes) _rehearsal = SceneRehearsal.Begin(LaunchOptions.current.level ?? Config.GetCurrLevel());
    }

    protected override void Update()
    {
        _shownFor += Time.unscaledDeltaTime;
        if (_loadWhenRehearsed && Rehearsed()) LoadMenuScene();
    }

    /// <summary>True once there is nothing to wait for: no rehearsal asked, it ended, or the screen's time is up.</summary>
    private bool Rehearsed() =>
        !LaunchOptions.current.rehearseScenes || _rehearsal is { isDone: true } || _shownFor >= MAX_LOAD_TIME;

    private void StartMusic()
    {
        if (_musicStarted) return;
        _musicStarted = true;
        if (Config.isMusic) MusicManager.instance?.PlayMusicBG();
    }

    private IEnumerator LoadMenuScene_IEnumerator()
    {
        yield return Wait.ForSeconds(MAX_LOAD_TIME);
        LoadMenuScene();
    }

    public void LoadMenuScene()
    {
        if (isLoadMenu) return;
        // The menu built while its rehearsal still runs would meet its code cold.
        _loadWhenRehearsed = !Rehearsed();
        if (_loadWhenRehearsed) return;
        isLoadMenu = true;
        // Harmless to the player, but the same fault may be waiting on the real screens.
        if (_rehearsal is { isDone: true, failure: string why }) Log.Warning("Rehearsing the next screens failed: " + why);
        StartMusic();
        // A level given at launch is played once, picked as in the level select; later passes show the menu.
        if (LaunchOptions.current.level.HasValue && SceneManager.Exists("Play"))
        {
            GameApp.TakeLaunchLevel();
            SceneManager.LoadSceneAsync("Play");
            return;
        }
        SceneManager.LoadSceneAsync("Menu");
    }
}
