namespace TileTrio.Engine.Sdk;

/// <summary>
/// The full-screen face of a local interstitial or rewarded video, drawn above everything and swallowing every
/// touch under it. A video counts down in real seconds (a paused game does not stop it); its reward is reported
/// when the countdown ends, before the player closes it. Closing earlier reports no reward. While it is up, game
/// time stands still, as the game is paused under a full-screen ad on a phone.
/// </summary>
public sealed partial class LocalAdOverlay : Behaviour
{
    /// <summary>Above every canvas of the game and above the banners.</summary>
    public const int SortingOrder = 32000;

    private LocalAdPlatform _platform = null!;
    private Action? _onRewarded;
    private Action _onClosed = null!;
    private string[] _countdownTexts = Array.Empty<string>();
    private float _secondsLeft;
    private float _seconds;
    private int _shownSeconds = -1;
    private bool _closed;
    private bool _holdsGameTime;
    private Action<IReadOnlySet<string>, PadButtons>? _takeKeys;

    // The names under which the hosts report these keys.
    private const string KeyBack = KeyNames.Escape;
    private const string KeySpace = KeyNames.Space;
    private const string KeyEnter = KeyNames.Enter;

    /// <summary>True for a rewarded video, false for an interstitial.</summary>
    public bool isRewarded => _onRewarded != null;
    /// <summary>True once the video's countdown has run out.</summary>
    public bool rewardEarned { get; private set; }
    /// <summary>The line shown under the title (countdown, reward earned).</summary>
    public string statusText { get; private set; } = "";

    internal static LocalAdOverlay OpenInterstitial(LocalAdPlatform platform, Action onClosed) =>
        Open(platform, "Advertisement", null, 0, onClosed);

    internal static LocalAdOverlay OpenRewarded(LocalAdPlatform platform, float seconds, Action onRewarded, Action onClosed) =>
        Open(platform, "Rewarded video", onRewarded, seconds, onClosed);

    private static LocalAdOverlay Open(LocalAdPlatform platform, string title, Action? onRewarded, float seconds, Action onClosed)
    {
        var root = new SceneObject("LocalAdOverlay", ui: true);
        SceneObject.DontDestroyOnLoad(root);
        var overlay = root.AddComponent<LocalAdOverlay>();
        overlay._platform = platform;
        overlay._onRewarded = onRewarded;
        overlay._onClosed = onClosed;
        overlay._secondsLeft = overlay._seconds = seconds;
        overlay.statusText = onRewarded == null ? "Close the ad to continue." : "";
        if (onRewarded != null) overlay._countdownTexts = CountdownTexts(seconds);
        overlay.BuildView(title);
        overlay.ShowCountdown();
        platform.overlay = overlay;
        Time.HoldGameTime();
        overlay._holdsGameTime = true;
        overlay._takeKeys = overlay.TakeKeys;
        Input.keyCapture = overlay._takeKeys;
        return overlay;
    }

    /// <inheritdoc/>
    protected internal override void OnDestroy()
    {
        ReleaseGameTime();
        ReleaseKeys();
    }

    private void ReleaseKeys()
    {
        if (Input.keyCapture == _takeKeys) Input.keyCapture = null;
    }

    /// <summary>
    /// The keys while the ad is up. Esc (or the pad's B) is "back": it presses Close whenever Close can be pressed,
    /// as a tap would. Space, Enter and the pad's A press it only once closing loses nothing (an interstitial, or a
    /// video whose reward is earned), so a main key never throws a reward away. No key reaches the game under the ad.
    /// </summary>
    private void TakeKeys(IReadOnlySet<string> keys, PadButtons pad)
    {
        if (!closeButton.interactable || !closeButton.sceneObject.activeInHierarchy) return;
        bool main = keys.Contains(KeySpace) || keys.Contains(KeyEnter) || (pad & PadButtons.A) != 0;
        bool back = keys.Contains(KeyBack) || (pad & PadButtons.B) != 0;
        if (back || (main && (!isRewarded || rewardEarned))) Close();
    }

    private void ReleaseGameTime()
    {
        if (!_holdsGameTime) return;
        _holdsGameTime = false;
        Time.ReleaseGameTime();
    }

    /// <inheritdoc/>
    protected internal override void Update()
    {
        if (!isRewarded || rewardEarned || _closed) return;
        _secondsLeft -= Time.unscaledDeltaTime;
        ShowProgress(_seconds > 0f ? 1f - Math.Max(_secondsLeft, 0f) / _seconds : 1f);
        if (_secondsLeft <= 0f)
        {
            _secondsLeft = 0f;
            rewardEarned = true;
            // The reward goes out now, before the close: closing only ends the video.
            SetStatus("Reward earned!\nClose the video to continue.");
            _onRewarded!();
            return;
        }
        ShowCountdown();
    }

    /// <summary>The player's close: ends the ad, without a reward if the video had not finished.</summary>
    public void Close()
    {
        if (!Dismiss()) return;
        _onClosed();
    }

    /// <summary>Takes the overlay off the screen without reporting anything (its ad was destroyed).</summary>
    internal bool Dismiss()
    {
        if (_closed) return false;
        _closed = true;
        if (_platform.overlay == this) _platform.overlay = null;
        ReleaseGameTime();
        ReleaseKeys();
        FadeOutAndDestroy();
        return true;
    }

    private void ShowCountdown()
    {
        if (!isRewarded) return;
        int whole = (int)MathF.Ceiling(_secondsLeft);
        if (whole == _shownSeconds) return;
        _shownSeconds = whole;
        SetStatus(_countdownTexts[Math.Clamp(whole, 0, _countdownTexts.Length - 1)]);
    }

    private void SetStatus(string text)
    {
        statusText = text;
        ShowStatus(text);
    }

    private static string[] CountdownTexts(float seconds)
    {
        var texts = new string[(int)MathF.Ceiling(seconds) + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = $"Reward in {i} s";
        return texts;
    }

    /// <summary>Draws the backdrop, the panel with <paramref name="title"/> and the close control.</summary>
    partial void BuildView(string title);

    partial void ShowStatus(string text);

    /// <summary>How much of the video has played, 0 to 1.</summary>
    partial void ShowProgress(float fraction);

    /// <summary>Lets go of touches at once, then fades away and destroys the overlay.</summary>
    partial void FadeOutAndDestroy();
}
