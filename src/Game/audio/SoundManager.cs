using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// Plays the game's one-shot effects, one operation per effect, on a single output so they overlap freely.
/// Every effect is gated on <see cref="Config.isSound"/> at the moment it is asked for. Lives across scenes.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? instance { get => _instance.value; set => _instance.value = value; }

    // One per world, so two games side by side never share it.
    private static readonly WorldLocal<SoundManager?> _instance = new((SoundManager?)null);

    public AudioSource? audioSound;

    public AudioClip? click1;
    public AudioClip? click2;
    public AudioClip? click3;
    public AudioClip? block_click;
    public AudioClip? blockMoveFinish;
    public AudioClip? blockCash;
    public AudioClip? blockClear;
    /// <summary>Spoken lines, asked for 1-based: 1 and 2 praise, 3 to 5 warn.</summary>
    public AudioClip?[] voice = Array.Empty<AudioClip?>();
    public AudioClip? free_block;
    public AudioClip? game_over;
    public AudioClip? gold;
    public AudioClip? horeo;
    public AudioClip? no_more_move;
    public AudioClip? phaogiay;
    public AudioClip? sfx_popup;
    public AudioClip? sfx_wind;
    public AudioClip? showBoard;
    public AudioClip? win;
    public AudioClip? showView;
    public AudioClip? hideView;
    public AudioClip? winstarPop;
    public AudioClip? notification;
    public AudioClip? reward;
    public AudioClip? spin;
    public AudioClip? hardLevel;
    public AudioClip? block_locked;

    // Names of missing clips already reported: an effect asked for every frame warns once, not sixty times a second.
    private readonly HashSet<string> _reportedMissing = new();

    protected override void Awake()
    {
        instance = this;
        audioSound = GetComponent<AudioSource>();
        SceneObject.DontDestroyOnLoad(sceneObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void PlaySound_Click() => Play(click2, nameof(click2));
    public void PlaySound_BlockClick() => Play(block_click, nameof(block_click));
    public void PlaySound_Wind() => Play(sfx_wind, nameof(sfx_wind));
    public void PlaySound_BlockMoveFinish() => Play(blockMoveFinish, nameof(blockMoveFinish));
    /// <summary>The triple's clear; a combo raises its <paramref name="pitch"/> (octaves).</summary>
    public void PlaySound_FreeBlock(float pitch = 0f) => Play(free_block, nameof(free_block), pitch);
    public void PlaySound_NoMoreMove() => Play(no_more_move, nameof(no_more_move));
    public void PlaySound_Clear() => Play(blockClear, nameof(blockClear));
    public void PlaySound_ShowBoard() => Play(showBoard, nameof(showBoard));
    public void PlaySound_ShowView() => Play(showView, nameof(showView));
    public void PlaySound_HideView() => Play(hideView, nameof(hideView));
    public void PlaySound_Popup() => Play(sfx_popup, nameof(sfx_popup));
    public void PlaySound_Win() => Play(win, nameof(win));
    public void PlaySound_WinStarPop() => Play(winstarPop, nameof(winstarPop));
    public void PlaySound_GameOver() => Play(game_over, nameof(game_over));
    public void PlaySound_Cash() => Play(blockCash, nameof(blockCash));
    public void PlaySound_Reward() => Play(reward, nameof(reward));
    public void PlaySound_PhaoGiay() => Play(phaogiay, nameof(phaogiay));
    public void PlaySound_Spin() => Play(spin, nameof(spin));
    public void PlaySound_HardLevel() => Play(hardLevel, nameof(hardLevel));
    public void PlaySound_Notification() => Play(notification, nameof(notification));
    public void PlaySound_Gold() => Play(gold, nameof(gold));
    public void PlaySound_Horeo() => Play(horeo, nameof(horeo));

    /// <summary>The nearly-full bar's soft tick: the spare click, quieter and a little lower.</summary>
    public void PlaySound_WarningTick() => Play(click3, nameof(click3), WARNING_TICK_PITCH, WARNING_TICK_VOLUME);

    /// <summary>A tap on a covered tile: two muffled knocks, under the pick's knock so it never reads as an error.</summary>
    public void PlaySound_BlockLocked() => Play(block_locked, nameof(block_locked), 0f, BLOCK_LOCKED_VOLUME);

    public const float BLOCK_LOCKED_VOLUME = 0.6f;
    public const float WARNING_TICK_VOLUME = 0.5f;
    public const float WARNING_TICK_PITCH = -0.25f;

    /// <summary>Plays spoken line <paramref name="index"/>, counting from 1.</summary>
    public void PlaySound_Voice(int index)
    {
        if (!Config.isSound) return;
        if (index < 1 || index > voice.Length)
        {
            Log.Warning($"PlaySound_Voice({index}): there are voice lines 1 to {voice.Length} only.");
            return;
        }
        Play(voice[index - 1], VoiceName(index));
    }

    private static string VoiceName(int index) => index switch
    {
        1 => "voice1",
        2 => "voice2",
        3 => "voice3",
        4 => "voice4",
        5 => "voice5",
        _ => "voice" + index,
    };

    private void Play(AudioClip? clip, string field, float pitch = 0f, float volume = 1f)
    {
        if (!Config.isSound) return;
        if (clip == null || audioSound == null)
        {
            if (_reportedMissing.Add(field))
                Log.Warning(audioSound == null ? $"SoundManager '{name}' has no AudioSource; '{field}' stays silent." : $"SoundManager: no clip for '{field}'; the effect stays silent.");
            return;
        }
        audioSound.PlayOneShot(clip, volume, pitch);
    }
}
