using System.Numerics;
using TileTrio.Engine;
using TileTrio.Game.Tests.Game;

namespace TileTrio.Game.Tests.Feel;

/// <summary>
/// A player without a mouse: moves the focus with the arrow keys or the pad's d-pad and presses with Enter or A,
/// finding its way to a wanted tile or button only through those moves, as a player looking at the ring would.
/// </summary>
internal sealed class FocusDriver
{
    private const int MAX_MOVES = 40;

    private readonly PlayBed _bed;
    private readonly bool _pad;

    public FocusDriver(PlayBed bed, bool pad)
    {
        _bed = bed;
        _pad = pad;
    }

    /// <summary>The focus of the scene that is up (menu or game screen).</summary>
    public KeyboardFocus focus =>
        (GamePlayManager.instance?.sceneObject ?? MenuManager.instance?.sceneObject)?.GetComponent<KeyboardFocus>()
        ?? throw new InvalidOperationException("no screen with a focus is up");

    public void Confirm()
    {
        if (_pad) _bed.host.Pad(PadButtons.A);
        else _bed.host.Key(KeyboardFocus.KEY_ENTER);
        _bed.host.Step(2);
    }

    public void Move(Vector2 screenDirection)
    {
        bool horizontal = MathF.Abs(screenDirection.X) > MathF.Abs(screenDirection.Y);
        if (_pad)
            _bed.host.Pad(horizontal ? (screenDirection.X > 0 ? PadButtons.Right : PadButtons.Left)
                : screenDirection.Y > 0 ? PadButtons.Down : PadButtons.Up);
        else
            _bed.host.Key(horizontal ? (screenDirection.X > 0 ? KeyNames.Right : KeyNames.Left)
                : screenDirection.Y > 0 ? KeyNames.Down : KeyNames.Up);
        _bed.host.Step(2);
        if (focus.focusedTile is { } tile) tilesFocused.Add((tile, tile.GetTouch_Avaiable()));
    }

    /// <summary>Each tile a move put the focus on, and whether it lay uncovered then.</summary>
    public readonly List<(ItemTile tile, bool uncovered)> tilesFocused = new();

    /// <summary>Steers the focus onto the tile with moves toward it, then presses it.</summary>
    public void Tap(ItemTile tile)
    {
        Steer(tile);
        Confirm();
        _bed.host.StepSeconds(0.05f);
    }

    /// <summary>Steers the focus onto the tile with moves toward it.</summary>
    public void Steer(ItemTile tile) =>
        Steer(() => focus.focusedTile == tile, () => HeadlessHost.WorldToScreen(tile.transform.position), tile.name);

    /// <summary>Steers the focus onto the button with moves toward it, then presses it.</summary>
    public void Press(LMUIButton button)
    {
        Steer(() => focus.focusedButton == button, () => HeadlessHost.UiToScreen((RectTransform)button.transform), button.name);
        Confirm();
        _bed.host.StepSeconds(0.6f);
    }

    private void Steer(Func<bool> arrived, Func<Vector2> target, string name)
    {
        // The first move only brings a hidden focus up.
        if (!focus.isShown) Move(new Vector2(0f, 1f));
        for (int i = 0; i < MAX_MOVES && !arrived(); i++) Move(target() - Focused());
        Assert.True(arrived(), $"the focus never reached {name}: it is on {focus.focusedTile?.name ?? focus.focusedButton?.name}");
    }

    private Vector2 Focused() =>
        focus.focusedTile is { } t ? HeadlessHost.WorldToScreen(t.transform.position)
        : focus.focusedButton is { } b ? HeadlessHost.UiToScreen((RectTransform)b.transform)
        : throw new InvalidOperationException("the focus rests on nothing");

    /// <summary>The tiles the focus may rest on now.</summary>
    public List<ItemTile> FocusableTiles() => _bed.BoardTiles().FindAll(t => t.AcceptsTap());

    /// <summary>
    /// Plays the level to its end with the focus alone: a triple the bar has started first, else the kind with the
    /// most free tiles (during the first lesson only its tiles can take the focus).
    /// </summary>
    public void PlayToEnd(float maxSeconds = 300f)
    {
        for (float left = maxSeconds; left > 0f; left -= _bed.host.frameTime)
        {
            if (Config.gameState is Config.GAME_STATE.WIN or Config.GAME_STATE.LOSE) return;
            var free = FocusableTiles();
            if (Config.gameState != Config.GAME_STATE.PLAYING || free.Count == 0)
            {
                _bed.host.Step();
                continue;
            }
            Tap(Choose(free));
            _bed.host.StepSeconds(0.3f);
        }
        throw new TimeoutException($"level {_bed.game.level} did not end: {Config.gameState}, bar {_bed.BarCount}");
    }

    /// <summary>The tile a careful player takes next.</summary>
    public ItemTile Choose(List<ItemTile> free)
    {
        ItemTile best = free[0];
        int bestScore = -1;
        foreach (var tile in free)
        {
            var kind = tile.itemData.itemType;
            int score = _bed.BarCountOf(kind) * 100 + free.Count(t => t.itemData.itemType == kind);
            if (score > bestScore) { bestScore = score; best = tile; }
        }
        return best;
    }
}
