using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The looping background track. One track is drawn at random the first time music starts in a run;
/// switching music off and on again replays that same track from its start. Lives across scenes.
/// </summary>
public sealed class MusicManager : Behaviour
{
    public static MusicManager? instance { get => _instance.value; set => _instance.value = value; }

    // One per world, so two games side by side never share it.
    private static readonly WorldLocal<MusicManager?> _instance = new((MusicManager?)null);

    public AudioSource? audioMusic;
    public List<AudioClip> listBgMusic = new();

    protected override void Awake()
    {
        instance = this;
        audioMusic = GetComponent<AudioSource>();
        SceneObject.DontDestroyOnLoad(sceneObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Starts the music when the music setting is on; music already playing goes on undisturbed.</summary>
    public void PlayMusicBG()
    {
        if (!Config.isMusic || audioMusic == null) return;
        if (audioMusic.clip != null)
        {
            if (!audioMusic.isPlaying) audioMusic.Play();
            return;
        }
        if (listBgMusic.Count == 0)
        {
            Log.Warning("PlayMusicBG: no background tracks are assigned; the game plays without music.");
            return;
        }
        int index = GameRandom.Range(0, listBgMusic.Count);
        Log.Debug("random play " + index);
        audioMusic.clip = listBgMusic[index];
        audioMusic.loop = true;
        audioMusic.Play();
    }

    public void StopMusicBG() => audioMusic?.Stop();
}
